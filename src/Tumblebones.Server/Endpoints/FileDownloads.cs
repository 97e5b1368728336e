using System.Collections.Concurrent;

namespace Tumblebones.Server;

/// <summary>Serves the map files under the paths that their uploads were given.</summary>
internal sealed class FileDownloads(MapStore maps, MemoryReturn memory)
{
    /// <summary>What a download reads at once, and so what each reader holds: hundreds may read slowly together.</summary>
    private const int SendBytes = 16 << 10;

    /// <summary>The damaged files met so far, so that each is told of once.</summary>
    private readonly ConcurrentDictionary<string, bool> damaged = new();

    public void AddTo(IEndpointRouteBuilder routes) =>
        routes.MapGet(
            "/" + MapStore.FileFolder + "{name}",
            (HttpContext context, string name) => Send(context, MapStore.FileFolder + name));

    /// <summary>
    /// A little at a time, each read afresh: a slow reader holds a few kilobytes of memory, and no snapshot of the store that
    /// would keep its log from being cut back. A file whose bytes have changed on the disk is refused before any is sent.
    /// </summary>
    private async Task Send(HttpContext context, string path)
    {
        if (maps.FileSize(path) is not { } size)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var weight = memory.Begin(1);

        // Checked a part at a time, which takes the fewest reads; the part's buffer is gone before the slow sending begins.
        if (maps.Damage(path, size, new byte[FileParts.PartBytes]) is { } damage)
        {
            if (damaged.TryAdd(path, true))
            {
                Console.Error.WriteLine(damage + " It is not served; restore the store from a copy to serve it again.");
            }

            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            await context.Response.WriteAsync(damage, context.RequestAborted);
            return;
        }

        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = size;
        var buffer = new byte[SendBytes];
        try
        {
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
    }
}
