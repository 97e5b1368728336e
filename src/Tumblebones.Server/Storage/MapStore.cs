using System.Globalization;

namespace Tumblebones.Server;

/// <summary>The published maps with their files, plays and votes.</summary>
internal sealed class MapStore(Database database)
{
    public const string FileFolder = "maps/";

    private const int ListLength = 20;
    private const string SelectMaps = "SELECT id, file, name, author, account, made, revision FROM maps";

    /// <summary>Keeps an uploaded file under a path of the server's own making, and returns that path.</summary>
    public string AddFile(string account, byte[] bytes)
    {
        var path = FileFolder + Database.NewId() + MapFile.Extension;
        database.Execute("INSERT INTO files VALUES ($1, $2, $3)", path, account, bytes);
        return path;
    }

    public byte[]? FileAt(string path) =>
        database.Query("SELECT bytes FROM files WHERE path = $1", row => (byte[])row[0], path).FirstOrDefault();

    /// <summary>
    /// Makes an uploaded file a map's, and returns the map's id. An id that this server does not know (none, or another
    /// server's) starts a new map.
    /// </summary>
    public string Publish(string id, string account, string file, string name, string author) => database.InTransaction(() =>
    {
        if (database.Text("SELECT account FROM files WHERE path = $1", file) != account
            || database.Text("SELECT id FROM maps WHERE file = $1 AND id <> $2", file, id) is not null)
        {
            throw new Refusal(ReplyCode.BadRequest, "The file is no new upload of this account.");
        }

        if (Select("WHERE id = $1", id) is not [var old])
        {
            var newId = Database.NewId();
            var now = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            database.Execute(
                "INSERT INTO maps (id, account, file, name, author, made) VALUES ($1, $2, $3, $4, $5, $6)",
                newId, account, file, name, author, now);
            return newId;
        }

        if (old.kpaccount != account)
        {
            throw new Refusal(ReplyCode.Forbidden, "The map belongs to another account.");
        }

        database.Execute(
            "UPDATE maps SET file = $2, name = $3, author = $4, revision = revision + 1 WHERE id = $1", id, file, name, author);
        database.Execute("DELETE FROM files WHERE path = $1 AND path <> $2", old.mapjson, file);
        return id;
    });

    /// <summary>Returns the map, or refuses the request when there is none of that id.</summary>
    public ServerMapData Require(string id) =>
        Select("WHERE id = $1", id).FirstOrDefault() ?? throw new Refusal(ReplyCode.NotFound, "Unknown map.");

    public List<ServerMapData> Newest() => Select("ORDER BY rowid DESC LIMIT $1", ListLength);

    public List<ServerMapData> Recommended() =>
        Select("ORDER BY (SELECT total(vote) FROM votes WHERE map = maps.id) DESC, plays DESC, rowid DESC LIMIT $1", ListLength);

    public ServerMapInfo Counts(ServerMapData map) =>
        database.Query(
            """
            SELECT (SELECT plays FROM maps WHERE id = $1), count(*) FILTER (WHERE vote > 0), count(*) FILTER (WHERE vote < 0)
            FROM votes WHERE map = $1
            """,
            row => new ServerMapInfo(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)),
            map.mapid)[0];

    public void CountPlay(ServerMapData map) => database.Execute("UPDATE maps SET plays = plays + 1 WHERE id = $1", map.mapid);

    /// <summary>An account has one vote on a map; a later one replaces it.</summary>
    public void Vote(ServerMapData map, string account, bool likes) =>
        database.Execute("INSERT OR REPLACE INTO votes VALUES ($1, $2, $3)", map.mapid, account, likes ? 1 : -1);

    private List<ServerMapData> Select(string clause, object argument) =>
        database.Query(
            $"{SelectMaps} {clause}",
            row => new ServerMapData
            {
                mapid = row.GetString(0),
                mapjson = row.GetString(1),
                mapname = row.GetString(2),
                author = row.GetString(3),
                kpaccount = row.GetString(4),
                madetime = row.GetString(5),
                retime = row.GetInt32(6),
            },
            argument);
}
