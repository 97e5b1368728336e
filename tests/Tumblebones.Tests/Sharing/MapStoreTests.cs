/*
 * Tests MapStore directly on an SQLite file in a temporary folder. An upload starts as a waiting
 * file through AddFile and becomes lasting when Publish ties a map to it; waiting files share one
 * budget, and the oldest give way. The tests check the query plans as well as the results, so that
 * the cost stays small as maps and votes grow. The fields database and store belong together and
 * are replaced together when a test reopens the file.
 */
using Microsoft.Data.Sqlite;
using Tumblebones.Server;

namespace Tumblebones.Tests.Sharing;

/// <summary>The server's store of map files, on a database of its own, without the network.</summary>
public sealed class MapStoreTests : IDisposable
{
    /// <summary>Four parts: small files make the budget's edges quick to reach.</summary>
    private const long Budget = 4 * FileParts.PartBytes;

    /// <summary>
    /// The folder and the clock are field initializers, which run before the constructor's body,
    /// because Open uses both.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("map-store-").FullName;
    private readonly TestServer.TestClock clock = new();
    private Database database;
    private MapStore store;

    public MapStoreTests() => (database, store) = Open();

    private string StorePath => Path.Combine(folder, "server.db");

    public void Dispose()
    {
        // The database is closed first, since Windows does not delete a file that is still open.
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_clean_up_of_a_store_of_many_maps_reads_the_waiting_uploads_alone()
    {
        var ann = Account("Ann");
        var published = Enumerable.Range(0, 300).Select(_ => Publish(ann, Bytes(1000))).ToList();
        // Three waiting files count as three parts, one less than the budget, so the limit removes
        // none of them and the last assertion can expect them all. The 300 published ones do not
        // count.
        var waiting = Enumerable.Range(0, 3).Select(_ => store.AddFile(ann, Bytes(1000))).ToList();

        // A scan of the files would read every published map's row; a search of the waiting files' index reads only theirs.
        Assert.All(MapStore.CleanUps, statement =>
        {
            var plan = database.Plan(statement, 0L, 0L);
            Assert.Contains(plan, step => step.Contains("INDEX waiting_files", StringComparison.Ordinal));
            Assert.DoesNotContain(plan, step => step.StartsWith("SCAN files", StringComparison.Ordinal) && !step.Contains("INDEX"));
        });
        Assert.All(published.Concat(waiting), path => Assert.NotNull(store.FileSize(path)));
    }

    [Fact]
    public void Lists_and_counts_read_a_few_rows_through_an_index_whatever_the_votes()
    {
        var ann = Account("Ann");
        Publish(ann, Bytes(10));

        // Sorting or counting at each request would grow with the maps and votes: here it is read in order from an index.
        Assert.All(MapStore.Lookups, statement => Assert.All(database.Plan(statement, 20), step =>
        {
            Assert.DoesNotContain("TEMP B-TREE", step, StringComparison.Ordinal);
            Assert.DoesNotContain("votes", step, StringComparison.Ordinal);
        }));
        // This relies on the ranked list being the second of the Lookups; reordering them calls
        // for a change here.
        Assert.Contains(database.Plan(MapStore.Lookups[1], 20), step => step.Contains("INDEX ranked_maps", StringComparison.Ordinal));
    }

    [Fact]
    public void Votes_that_are_cast_and_changed_keep_the_counts_and_the_ranking()
    {
        var accounts = Enumerable.Range(0, 4).Select(i => Account($"voter{i}")).ToList();
        var maps = Enumerable.Range(0, 4).Select(_ => store.Require(MapOf(Publish(accounts[0], Bytes(10))))).ToList();

        // Map, voter, like: each later vote of a voter on a map replaces the earlier.
        (int Map, int Voter, bool Likes)[] votes =
        [
            (0, 0, true), (0, 1, true), (0, 1, false), (1, 0, true), (1, 1, true), (1, 2, false), (1, 2, true),
            (2, 0, false), (3, 3, true), (3, 3, true), (3, 0, false),
        ];
        foreach (var (map, voter, likes) in votes)
        {
            store.Vote(maps[map], accounts[voter], likes);
        }

        // The play goes to the map with the lowest score and must not lift it, since plays matter
        // between equal scores alone.
        store.CountPlay(maps[2]);
        // On the first map the second voter's like turned into a dislike, which leaves one of
        // each. On the second a dislike turned into a like, making three. On the last a repeated
        // like counts once.
        Assert.Equal(
            ["join:0,like1,bad1", "join:0,like3,bad0", "join:1,like0,bad1", "join:0,like1,bad1"],
            maps.Select(map => store.Counts(map).ToString()));

        // Likes less dislikes, then plays, then the newest.
        Assert.Equal([1, 3, 0, 2], store.Recommended().Select(map => maps.FindIndex(m => m.mapid == map.mapid)));
    }

    [Fact]
    public void A_read_goes_on_while_a_large_upload_is_written()
    {
        var ann = Account("Ann");
        Publish(ann, Bytes(10));

        // More than the writer's cache holds, so that it must write to the store before it commits.
        var seen = database.InTransaction(() =>
        {
            database.Execute("INSERT INTO files (path, account) VALUES ('maps/large.map', $1)", ann);
            FileParts.Write(database, "maps/large.map", Bytes(16 << 20));
            return Task.Run(store.Newest).Result.Count;
        });

        // The one map seen is Ann's, which was committed before the transaction began.
        Assert.Equal(1, seen);
    }

    [Fact]
    public void Waiting_uploads_of_all_accounts_together_are_held_to_the_budget_oldest_first()
    {
        var ann = Account("Ann");
        // Three parts of published data: were they counted, just one part of the budget would be
        // left for waiting files.
        var map = Publish(ann, Bytes(3 * FileParts.PartBytes));
        var flooders = Enumerable.Range(0, 3).Select(i => Account("flood" + i)).ToList();
        var flood = new List<string>();
        // The uploads rotate among three accounts, so the shared budget has to hold them back even
        // though no single account sends them all.
        void Flood(int count) => flood.AddRange(Enumerable.Range(0, count).Select(i => store.AddFile(flooders[i % 3], Part())));

        Flood(6);
        var bob = Account("Bob");
        var bobs = store.AddFile(bob, Part());
        Flood(3);
        // In order of upload Bob's file comes seventh, before the last three of the flood. Those
        // four fill the budget exactly, and the six older ones are gone. Here his is appended, so
        // it stands last.
        Assert.Equal([false, false, false, false, false, false, true, true, true, true], flood.Append(bobs).Select(IsKept));

        // Counted at one part each: tiny files cannot make the waiting rows many.
        var tiny = flooders.Select(account => store.AddFile(account, Bytes(10))).ToList();
        // The three tiny files take three of the four places and leave one for the newest older
        // file, the flood's ninth. Bob's waiting file is older than that and goes.
        Assert.Equal([false, false, true, false, true, true, true], flood[6..].Append(bobs).Concat(tiny).Select(IsKept));
        Assert.True(IsKept(map));

        // Bob's upload within the budget's reach, then published: no later flood takes it.
        Flood(6);
        var bobsMap = store.AddFile(bob, Part());
        store.Publish("", bob, bobsMap, "Bob's", "Bob");
        Flood(8);
        Assert.Equal([true, true], new[] { map, bobsMap }.Select(IsKept));
        // The eight new files compete among themselves, and the last four stay. Published, Bob's
        // file has left the budget, so the waiting sizes add up to exactly four parts.
        Assert.Equal(4, flood.Count(IsKept));
        Assert.Equal(Budget, database.Query("SELECT sum(size) FROM files WHERE NOT published", row => row.GetInt64(0))[0]);
    }

    /// <summary>
    /// Builds a store in the older layout by hand, with the bytes in the files table and the votes
    /// as bare rows, and opens it with the present code. The contents, the counts and the clean-up
    /// must then work as on a new store.
    /// </summary>
    [Fact]
    public void A_store_that_kept_bytes_in_the_files_rows_is_upgraded_whole_and_serves_them_in_parts()
    {
        database.Dispose();
        File.Delete(StorePath);
        (string Path, byte[] Bytes, long Uploaded)[] files =
        [
            ("maps/published.map", Bytes((2 * FileParts.PartBytes) + 7), 0L),
            ("maps/recent.map", Bytes(5), 3600L),
            ("maps/old.map", Bytes(5), 0L),
        ];
        // Without pooling, disposing the connection really closes the file, so that the store can
        // open it afterwards.
        using (var old = new SqliteConnection($"Data Source={StorePath};Pooling=false"))
        {
            old.Open();
            using var command = old.CreateCommand();
            command.CommandText = """
                CREATE TABLE accounts (id TEXT PRIMARY KEY, platform TEXT NOT NULL, login TEXT NOT NULL, UNIQUE (platform, login));
                CREATE TABLE files (path TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, bytes BLOB NOT NULL,
                    uploaded INTEGER NOT NULL DEFAULT 0);
                CREATE TABLE maps (id TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts,
                    file TEXT NOT NULL UNIQUE REFERENCES files, name TEXT NOT NULL, author TEXT NOT NULL, made TEXT NOT NULL,
                    revision INTEGER NOT NULL DEFAULT 0, plays INTEGER NOT NULL DEFAULT 0);
                INSERT INTO accounts VALUES ('ann', 'guest', 'ann');
                """;
            command.ExecuteNonQuery();
            foreach (var (path, bytes, uploaded) in files)
            {
                command.CommandText = "INSERT INTO files VALUES ($path, 'ann', $bytes, $uploaded)";
                command.Parameters.Clear();
                command.Parameters.AddWithValue("$path", path);
                command.Parameters.AddWithValue("$bytes", bytes);
                command.Parameters.AddWithValue("$uploaded", uploaded);
                command.ExecuteNonQuery();
            }

            command.CommandText = "INSERT INTO maps (id, account, file, name, author, made) VALUES ('1', 'ann', $path, '', '', '')";
            command.Parameters["$path"].Value = files[0].Path;
            command.ExecuteNonQuery();
            command.CommandText = """
                CREATE TABLE votes (map TEXT NOT NULL REFERENCES maps, account TEXT NOT NULL REFERENCES accounts,
                    vote INTEGER NOT NULL, PRIMARY KEY (map, account));
                INSERT INTO accounts VALUES ('bob', 'guest', 'bob'), ('cy', 'guest', 'cy');
                INSERT INTO votes VALUES ('1', 'ann', 1), ('1', 'bob', 1), ('1', 'cy', -1);
                """;
            command.ExecuteNonQuery();
        }

        // The recent upload is now 60 seconds old and the old one 3660, so the clean-up takes the
        // latter alone. The published file is just as old but stays, because a map refers to it.
        clock.Now = DateTimeOffset.FromUnixTimeSeconds(3600 + 60);
        // The second opening meets a store that is already upgraded and must leave it unchanged.
        // The first pass also disposes a database that was disposed above.
        for (var opening = 0; opening < 2; opening++)
        {
            database.Dispose();
            (database, store) = Open();
            store.DropGivenUpUploads();
            Assert.Equal([files[0].Bytes, files[1].Bytes, null], files.Select(file => Read(file.Path)));
            // The counts are drawn from the three old vote rows, two of 1 and one of -1.
            Assert.Equal("join:0,like2,bad1", store.Counts(store.Require("1")).ToString());
            Assert.Null(store.Damage(files[0].Path, files[0].Bytes.Length, new byte[FileParts.PartBytes]));
        }

        // The old column must be gone, or the bytes would be held twice.
        Assert.Null(database.Text("SELECT name FROM pragma_table_info('files') WHERE name = 'bytes'"));
    }

    private (Database, MapStore) Open()
    {
        var opened = new Database(StorePath);
        return (opened, new MapStore(opened, clock, Budget));
    }

    /// <summary>
    /// The account store is made anew for each call because a test may have replaced the database.
    /// </summary>
    private string Account(string name) => new AccountStore(database).LogIn(ParamsDefine.GuestPlatform, name);

    private string Publish(string account, byte[] bytes)
    {
        var path = store.AddFile(account, bytes);
        store.Publish("", account, path, "map", "author");
        return path;
    }

    private string MapOf(string path) => database.Text("SELECT id FROM maps WHERE file = $1", path)!;

    private bool IsKept(string path) => store.FileSize(path) is not null;

    /// <summary>The file at a path as a download reads it, a little at a time; null when there is none.</summary>
    private byte[]? Read(string path)
    {
        if (store.FileSize(path) is not { } size)
        {
            return null;
        }

        var bytes = new List<byte>();
        var buffer = new byte[10_000];
        while (bytes.Count < size)
        {
            // The number of bytes gathered so far is also the offset of the next read.
            bytes.AddRange(buffer[..store.ReadFile(path, bytes.Count, buffer)]);
        }

        return [.. bytes];
    }

    private static byte[] Part() => Bytes(FileParts.PartBytes);

    private static byte[] Bytes(int length)
    {
        var bytes = new byte[length];
        // Random contents make lost, repeated or swapped parts show up when files are compared.
        Random.Shared.NextBytes(bytes);
        return bytes;
    }
}
