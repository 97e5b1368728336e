using System.Globalization;
using System.Text.Json;

namespace Tumblebones.Server;

/// <summary>The published maps with their files, plays and votes, and the uploads that wait to be published.</summary>
/// <param name="clock">Tells how old an upload is.</param>
/// <param name="waitingBudget">The most bytes that the uploads of all accounts together may hold while they wait.</param>
internal sealed class MapStore(Database database, TimeProvider clock, long waitingBudget = MapStore.WaitingBudget)
{
    public const string FileFolder = "maps/";

    /// <summary>The game publishes an upload the moment that it has its path; one left longer was given up.</summary>
    public static readonly TimeSpan UploadLifetime = TimeSpan.FromHours(1);

    /// <summary>Enough for the uploads that one player can have under way; an older one than these was given up.</summary>
    public const int MaxWaitingUploads = 4;

    /// <summary>
    /// Sixteen of the largest files at once, far more than honest players have between an upload and its publishing, which
    /// follows at once. Without it, accounts, which cost nothing, could fill the disk four files at a time.
    /// </summary>
    public const long WaitingBudget = 16L * MapFile.MaxBytes;

    private const int ListLength = 20;
    private const string SelectMaps = "SELECT id, file, name, author, account, made, revision FROM maps";

    /// <summary>
    /// The statements that drop waiting uploads, which run at every upload: each reads the waiting files alone, through their
    /// indexes, however many maps the store holds.
    /// </summary>
    internal static readonly string[] CleanUps = [DropOld, DropOldestOfAccount, DropOldestBeyondBudget];

    private const string DropOld = "DELETE FROM files WHERE NOT published AND uploaded < $1";

    private const string DropOldestOfAccount = """
        DELETE FROM files WHERE NOT published AND account = $1 AND path NOT IN (
            SELECT path FROM files WHERE NOT published AND account = $1 ORDER BY uploaded DESC, rowid DESC LIMIT $2)
        """;

    /// <summary>Oldest first. A file counts as one part at least, which bounds how many tiny ones can wait.</summary>
    private const string DropOldestBeyondBudget = """
        DELETE FROM files WHERE path IN (
            SELECT path FROM (
                SELECT path, sum(max(size, $2)) OVER (ORDER BY uploaded DESC, rowid DESC) AS newer
                FROM files WHERE NOT published)
            WHERE newer > $1)
        """;

    /// <summary>
    /// The statements of the lists and counts, which every visit of the browser runs: each reads a few rows through an index,
    /// and the counts are kept in the map's row as votes change, so none grows with the store.
    /// </summary>
    internal static readonly string[] Lookups =
        [SelectMaps + " " + NewestOrder, SelectMaps + " " + RecommendedOrder, CountsOfMap, SelectMaps + " " + OfIds];

    private const string NewestOrder = "ORDER BY rowid DESC LIMIT $1";

    /// <summary>Likes less dislikes, then plays, then the newest: the index <c>ranked_maps</c> read backwards.</summary>
    private const string RecommendedOrder = "ORDER BY likes - dislikes DESC, plays DESC, rowid DESC LIMIT $1";

    private const string OfIds = "WHERE id IN (SELECT value FROM json_each($1))";

    private const string CountsOfMap = "SELECT plays, likes, dislikes FROM maps WHERE id = $1";

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Keeps an uploaded file under a path of the server's own making, and returns that path. The oldest waiting uploads, the
    /// account's own and then anyone's, make room for it.
    /// </summary>
    public string AddFile(string account, byte[] bytes) => database.InTransaction(() =>
    {
        var path = FileFolder + Database.NewId() + MapFile.Extension;
        database.Execute(
            "INSERT INTO files (path, account, uploaded, size, digest) VALUES ($1, $2, $3, $4, $5)",
            path, account, Now, bytes.Length, FileParts.Digest(bytes));
        FileParts.Write(database, path, bytes);
        database.Execute(DropOldestOfAccount, account, MaxWaitingUploads);
        DropGivenUpUploads();
        return path;
    });

    /// <summary>
    /// Drops the uploads that no map names and that have waited too long for one, or that the budget has no room for.
    /// </summary>
    public void DropGivenUpUploads()
    {
        database.Execute(DropOld, Now - (long)UploadLifetime.TotalSeconds);
        database.Execute(DropOldestBeyondBudget, waitingBudget, FileParts.PartBytes);
    }

    /// <summary>The length of the file at a path, or null when there is none.</summary>
    public long? FileSize(string path) =>
        database.Query("SELECT size FROM files WHERE path = $1", row => row.GetInt64(0), path) is [var size] ? size : null;

    /// <summary>
    /// Why the file at a path must not be served, reading it whole a buffer at a time: null when its bytes are those that were
    /// stored, and when there is no such file.
    /// </summary>
    public string? Damage(string path, long size, byte[] buffer)
    {
        var stored = database.Query("SELECT digest FROM files WHERE path = $1", row => (byte[])row[0], path);
        if (stored is not [var digest])
        {
            return null;
        }

        return FileParts.DigestStored(database, path, size, buffer) switch
        {
            null => null,
            var now when now.AsSpan().SequenceEqual(digest) => null,
            _ => $"The bytes of {path} are not those that were stored: the store's disk has changed them.",
        };
    }

    /// <summary>Reads on in a file, as <see cref="FileParts.Read"/> does.</summary>
    public int ReadFile(string path, long offset, Span<byte> buffer) => FileParts.Read(database, path, offset, buffer);

    /// <summary>
    /// Makes an uploaded file a map's, and returns the map's id. An id that this server does not know (none, or another
    /// server's) starts a new map.
    /// </summary>
    public string Publish(string id, string account, string file, string name, string author)
    {
        // Outside the transaction, which a refusal undoes.
        DropGivenUpUploads();
        return database.InTransaction(() => PublishNow(id, account, file, name, author));
    }

    /// <summary>Returns the map, or refuses the request when there is none of that id.</summary>
    public ServerMapData Require(string id) =>
        Select("WHERE id = $1", id).FirstOrDefault() ?? throw new Refusal(ReplyCode.NotFound, "Unknown map.");

    /// <summary>The number of published maps.</summary>
    public long Count() => database.Query("SELECT count(*) FROM maps", row => row.GetInt64(0))[0];

    /// <summary>The maps of the ids, in their order, read at once; refuses the request when one is unknown.</summary>
    public List<ServerMapData> RequireAll(IReadOnlyList<string> ids)
    {
        var found = Select(OfIds, JsonSerializer.Serialize(ids)).ToDictionary(map => map.mapid);
        return [.. ids.Select(id => found.GetValueOrDefault(id) ?? throw new Refusal(ReplyCode.NotFound, "Unknown map."))];
    }

    /// <summary>The counts of the maps, in their order, read at once.</summary>
    public List<ServerMapInfo> CountsOf(IReadOnlyList<ServerMapData> maps)
    {
        var counts = database.Query(
            $"SELECT id, plays, likes, dislikes FROM maps {OfIds}",
            row => (Id: row.GetString(0), Counts: new ServerMapInfo(row.GetInt32(1), row.GetInt32(2), row.GetInt32(3))),
            JsonSerializer.Serialize(maps.Select(map => map.mapid))).ToDictionary(row => row.Id, row => row.Counts);
        return [.. maps.Select(map => counts.GetValueOrDefault(map.mapid) ?? new ServerMapInfo(0, 0, 0))];
    }

    public List<ServerMapData> Newest() => Select(NewestOrder, ListLength);

    public List<ServerMapData> Recommended() => Select(RecommendedOrder, ListLength);

    public ServerMapInfo Counts(ServerMapData map) =>
        database.Query(CountsOfMap, row => new ServerMapInfo(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2)), map.mapid)
            .FirstOrDefault() ?? new ServerMapInfo(0, 0, 0);

    public void CountPlay(ServerMapData map) => database.Execute("UPDATE maps SET plays = plays + 1 WHERE id = $1", map.mapid);

    /// <summary>An account has one vote on a map; a later one replaces it. The map's counts follow by the store's triggers.</summary>
    public void Vote(ServerMapData map, string account, bool likes) =>
        database.Execute(
            "INSERT INTO votes VALUES ($1, $2, $3) ON CONFLICT (map, account) DO UPDATE SET vote = excluded.vote",
            map.mapid, account, likes ? 1 : -1);

    private string PublishNow(string id, string account, string file, string name, string author)
    {
        if (database.Text("SELECT account FROM files WHERE path = $1", file) != account
            || database.Text("SELECT id FROM maps WHERE file = $1 AND id <> $2", file, id) is not null)
        {
            throw new Refusal(ReplyCode.BadRequest, "The file is no new upload of this account.");
        }

        database.Execute("UPDATE files SET published = 1 WHERE path = $1", file);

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
    }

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
