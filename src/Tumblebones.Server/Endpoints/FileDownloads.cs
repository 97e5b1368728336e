namespace Tumblebones.Server;

/// <summary>Serves the map files under the paths that their uploads were given.</summary>
internal sealed class FileDownloads(MapStore maps)
{
    /// <summary>What a download reads at once, and so what each reader holds: hundreds may read slowly together.</summary>
    private const int SendBytes = 16 << 10;

    /// <summary>So many downloads at once are a crowd, whose leaving is worth a full collection.</summary>
    private const int Crowd = 32;

    private readonly Lock gate = new();
    private int underWay;
    private int mostUnderWay;

    public void AddTo(IEndpointRouteBuilder routes) =>
        routes.MapGet(
            "/" + MapStore.FileFolder + "{name}",
            (HttpContext context, string name) => Send(context, MapStore.FileFolder + name));

    /// <summary>
    /// A little at a time, each read afresh: a slow reader holds a few kilobytes of memory, and no snapshot of the store that
    /// would keep its log from being cut back.
    /// </summary>
    private async Task Send(HttpContext context, string path)
    {
        if (maps.FileSize(path) is not { } size)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = size;
        Begin();
        try
        {
            var buffer = new byte[SendBytes];
            for (var sent = 0L; sent < size;)
            {
                var length = maps.ReadFile(path, sent, buffer);
                if (length <= 0)
                {
                    // Replaced or dropped on the way: the reader sees a broken download rather than a short file.
                    context.Abort();
                    return;
                }

                await context.Response.Body.WriteAsync(buffer.AsMemory(0, length), context.RequestAborted);
                sent += length;
            }
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The reader went away.
        }
        finally
        {
            End();
        }
    }

    private void Begin()
    {
        lock (gate)
        {
            mostUnderWay = Math.Max(mostUnderWay, ++underWay);
        }
    }

    /// <summary>
    /// A crowd of slow readers leaves its buffers and connections in the oldest generation, which a server that has gone
    /// quiet would never collect: it would hold that memory for good. So the last of a crowd to leave gives it back.
    /// </summary>
    private void End()
    {
        bool crowdLeft;
        lock (gate)
        {
            crowdLeft = --underWay == 0 && mostUnderWay >= Crowd;
            mostUnderWay = underWay == 0 ? 0 : mostUnderWay;
        }

        if (crowdLeft)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }
}
