namespace Tumblebones.Server;

/// <summary>
/// Takes in each request's body before its endpoint sees it: within its deadline and at its least rate, or the connection is
/// cut; and no more large ones at once than the limits have places for, so that bodies that stop short cannot hold the
/// server's memory.
/// </summary>
internal sealed class BodyGate(BodyLimits limits, MemoryReturn memory, long maxBytes) : IDisposable
{
    private const int ReadBytes = 16 << 10;

    private readonly SemaphoreSlim places = new(limits.Places);

    public void Dispose() => places.Dispose();

    public async Task Run(HttpContext context, RequestDelegate next)
    {
        var declared = context.Request.ContentLength;
        if (declared == 0 || declared > maxBytes || (declared is null && !IsChunked(context.Request)))
        {
            // No body, or one that the form's reader refuses as too large without reading it.
            await next(context);
            return;
        }

        var large = declared is not < BodyLimits.Large;
        try
        {
            if (large && !await places.WaitAsync(limits.PlaceWait, context.RequestAborted))
            {
                await context.Response.WriteAsJsonAsync(
                    new { code = ReplyCode.TryLater, msg = "The server is busy; try again later." }, context.RequestAborted);
                return;
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }

        try
        {
            using var weight = large ? memory.Begin(MemoryReturn.Crowd / 4) : null;
            if (await Receive(context, declared) is not { } body)
            {
                context.Abort();
                return;
            }

            context.Request.Body = body;
            await next(context);
        }
        finally
        {
            if (large)
            {
                places.Release();
            }
        }
    }

    private static bool IsChunked(HttpRequest request) =>
        request.Headers.TransferEncoding.ToString().Contains("chunked", StringComparison.OrdinalIgnoreCase);

    /// <summary>The whole body, or null when it came too slowly or broke off.</summary>
    private async Task<MemoryStream?> Receive(HttpContext context, long? declared)
    {
        var content = new MemoryStream((int)(declared ?? ReadBytes));
        var buffer = new byte[ReadBytes];
        var started = TimeProvider.System.GetTimestamp();
        using var cut = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        void NextWindow() =>
            cut.CancelAfter(TimeSpan.FromTicks(Math.Clamp(
                (limits.Deadline - TimeProvider.System.GetElapsedTime(started)).Ticks, 0, limits.Window.Ticks)));

        try
        {
            NextWindow();
            var inWindow = 0;
            while (await context.Request.Body.ReadAsync(buffer, cut.Token) is var read and > 0)
            {
                content.Write(buffer, 0, read);
                inWindow += read;
                if (inWindow >= limits.LeastBytesPerWindow)
                {
                    inWindow = 0;
                    NextWindow();
                }
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException)
        {
            return null;
        }

        content.Position = 0;
        return content;
    }
}
