using System.Globalization;

namespace Tumblebones.Server;

/// <summary>Uploading, listing, rating and downloading maps.</summary>
internal sealed class MapEndpoints(MapStore maps, AccountStore accounts)
{
    private const int MaxIdListLength = 100 * (Database.IdLength + 1);

    public void AddTo(IEndpointRouteBuilder routes)
    {
        routes.MapPost(MapServerPaths.UploadFile, context => Protocol.Reply(context, ReceiveFile));
        routes.Post(MapServerPaths.UploadMap, Publish);
        routes.Get(MapServerPaths.Newest, _ => maps.Newest().ConvertAll(Entry));
        routes.Get(MapServerPaths.Recommended, _ => maps.Recommended().ConvertAll(Entry));
        routes.Get(MapServerPaths.Record, fields => Entry(Map(fields)));
        routes.Get(MapServerPaths.Records, fields => Maps(fields).ConvertAll(Entry));
        routes.Get(MapServerPaths.Info, fields => Counts(Map(fields)));
        routes.Get(MapServerPaths.Infos, fields => Maps(fields).ConvertAll(Counts));
        routes.Command(MapServerPaths.Join, CountPlay);
        routes.Command(MapServerPaths.Like, fields => maps.Vote(Map(fields), Account(fields), likes: true));
        routes.Command(MapServerPaths.Dislike, fields => maps.Vote(Map(fields), Account(fields), likes: false));
    }

    public void AddDownloadsTo(IEndpointRouteBuilder routes) =>
        routes.MapGet(
            "/" + MapStore.FileFolder + "{name}",
            (HttpContext context, string name) => SendFile(context, MapStore.FileFolder + name));

    private static object Entry(ServerMapData map) =>
        new
        {
            map.mapid,
            map.mapjson,
            map.mapname,
            map.author,
            map.kpaccount,
            map.imageurl,
            map.madetime,
            retime = Text(map.retime),
        };

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private object ReceiveFile(Fields fields)
    {
        // This request names its sender only at the start of the file's name.
        var file = fields.File("file");
        var account = accounts.Require(file.FileName[..Math.Min(file.FileName.Length, Database.IdLength)]);
        var bytes = new byte[file.Length];
        using (var content = file.OpenReadStream())
        {
            content.ReadExactly(bytes);
        }

        try
        {
            MapFile.CheckLayout(bytes);
        }
        catch (MapFileException fault)
        {
            throw new Refusal(ReplyCode.BadRequest, "No map file: " + fault.Message);
        }

        return new { code = ReplyCode.Success, path = maps.AddFile(account, bytes) };
    }

    /// <summary>
    /// A part at a time, each read afresh: a slow reader holds one part of memory, and no snapshot of the store that would
    /// keep its log from being cut back.
    /// </summary>
    private async Task SendFile(HttpContext context, string path)
    {
        if (maps.FileSize(path) is not { } size)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "application/octet-stream";
        context.Response.ContentLength = size;
        var buffer = new byte[FileParts.PartBytes];
        try
        {
            for (var (part, sent) = (0, 0L); sent < size; part++)
            {
                var length = maps.ReadFilePart(path, part, buffer);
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

    private string Publish(Fields fields) =>
        maps.Publish(
            fields.Optional("mapid"),
            Account(fields),
            fields.Required("mapjson"),
            fields.Optional("mapname"),
            fields.Optional("author"));

    private void CountPlay(Fields fields)
    {
        Account(fields);
        maps.CountPlay(Map(fields));
    }

    private object Counts(ServerMapData map)
    {
        var counts = maps.Counts(map);
        return new { joincount = Text(counts.join), likecount = Text(counts.like), badcount = Text(counts.bad) };
    }

    private string Account(Fields fields) => accounts.Require(fields.Required("kpaccount"));

    private ServerMapData Map(Fields fields) => maps.Require(fields.Required("mapid"));

    private List<ServerMapData> Maps(Fields fields) =>
        [.. fields.Required("mapid", MaxIdListLength).Split(',').Select(maps.Require)];
}
