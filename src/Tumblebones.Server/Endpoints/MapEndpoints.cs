/*
 * Binds each map path to a handler and turns the request's fields into calls on the map store,
 * whose records are shaped here into JSON. Protocol runs each handler and sends what it returns,
 * or the code and message of a Refusal thrown on the way. A file and the map published with it
 * come in separate requests: ReceiveFile answers with the stored file's path, and Publish takes
 * the map's texts. Nothing is kept here between requests.
 */
using System.Globalization;

namespace Tumblebones.Server;

/// <summary>Uploading, listing, rating and downloading maps.</summary>
internal sealed class MapEndpoints(MapStore maps, AccountStore accounts)
{
    /// <summary>
    /// Room for 100 ids, each with a comma: 100 * 33 = 3300 characters.
    /// </summary>
    private const int MaxIdListLength = 100 * (Database.IdLength + 1);

    public void AddTo(IEndpointRouteBuilder routes)
    {
        // Goes to Reply directly, since its "path" stands beside "code" and not inside "content",
        // where Post would put it.
        routes.MapPost(MapServerPaths.UploadFile, context => Protocol.Reply(context, ReceiveFile));
        routes.Post(MapServerPaths.UploadMap, Publish);
        routes.Get(MapServerPaths.Newest, _ => maps.Newest().ConvertAll(Entry));
        routes.Get(MapServerPaths.Recommended, _ => maps.Recommended().ConvertAll(Entry));
        routes.Get(MapServerPaths.Record, fields => Entry(Map(fields)));
        routes.Get(MapServerPaths.Records, fields => Maps(fields).ConvertAll(Entry));
        routes.Get(MapServerPaths.Info, fields => Counts(Map(fields)));
        routes.Get(MapServerPaths.Infos, fields => maps.CountsOf(Maps(fields)).ConvertAll(Counts));
        routes.Command(MapServerPaths.Join, CountPlay);
        routes.Command(MapServerPaths.Like, fields => maps.Vote(Map(fields), Account(fields), likes: true));
        routes.Command(MapServerPaths.Dislike, fields => maps.Vote(Map(fields), Account(fields), likes: false));
    }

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
        // The cut stops at the name's end, so a name of 5 characters gives an unknown account and
        // a refusal rather than an exception.
        var account = accounts.Require(file.FileName[..Math.Min(file.FileName.Length, Database.IdLength)]);
        var bytes = new byte[file.Length];
        using (var content = file.OpenReadStream())
        {
            content.ReadExactly(bytes);
        }

        try
        {
            MapFile.CheckLayout(bytes);

            // Stored with its texts cut as the game reads them, so that no player downloads more of a name than is shown; what
            // follows the header's fields is kept for the readers that know it.
            bytes = MapFile.WithHeaderFields(bytes, MapFile.ReadHeader(bytes));
        }
        catch (MapFileException fault)
        {
            // Reply catches no MapFileException, so only as a Refusal does the fault reach the
            // client as a code.
            throw new Refusal(ReplyCode.BadRequest, "No map file: " + fault.Message);
        }

        return new { code = ReplyCode.Success, path = maps.AddFile(account, bytes) };
    }

    private string Publish(Fields fields) =>
        maps.Publish(
            fields.Optional("mapid"),
            Account(fields),
            fields.Required("mapjson"),
            fields.Shown("mapname"),
            fields.Shown("author"));

    private void CountPlay(Fields fields)
    {
        // Called only for its refusal: an unknown account must end the request before the play is
        // counted.
        Account(fields);
        maps.CountPlay(Map(fields));
    }

    private object Counts(ServerMapData map) => Counts(maps.Counts(map));

    private static object Counts(ServerMapInfo counts) =>
        new { joincount = Text(counts.join), likecount = Text(counts.like), badcount = Text(counts.bad) };

    private string Account(Fields fields) => accounts.Require(fields.Required("kpaccount"));

    private ServerMapData Map(Fields fields) => maps.Require(fields.Required("mapid"));

    /// <summary>
    /// Split keeps empty entries, so "a,,b" asks the store for three ids, the second one empty.
    /// </summary>
    private List<ServerMapData> Maps(Fields fields) =>
        maps.RequireAll(fields.Required("mapid", MaxIdListLength).Split(','));
}
