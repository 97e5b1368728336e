using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Tumblebones.Server;

/// <summary>
/// The server's one SQLite file. Map files lie in it too, so no name from outside ever becomes a path and a map changes in one
/// transaction. Statements name their arguments $1, $2 and so on.
/// </summary>
/// <remarks>
/// One connection writes, one request at a time. Reads outside a transaction take connections of their own, which the
/// write-ahead log lets go on while an upload is written: a list must not wait for a stranger's four megabytes.
/// </remarks>
internal sealed class Database : IDisposable
{
    public const int IdLength = 32;

    private const string Schema = """
        PRAGMA foreign_keys = ON;
        CREATE TABLE IF NOT EXISTS devices (id TEXT PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, platform TEXT NOT NULL, login TEXT NOT NULL, UNIQUE (platform, login));
        CREATE TABLE IF NOT EXISTS scores (
            board TEXT NOT NULL, account TEXT NOT NULL REFERENCES accounts, day TEXT NOT NULL,
            name TEXT NOT NULL, head INTEGER NOT NULL, score REAL NOT NULL, PRIMARY KEY (board, account, day));
        CREATE TABLE IF NOT EXISTS files (
            path TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, uploaded INTEGER NOT NULL DEFAULT 0,
            size INTEGER NOT NULL DEFAULT 0, published INTEGER NOT NULL DEFAULT 0, digest BLOB);
        CREATE TABLE IF NOT EXISTS file_parts (
            file TEXT NOT NULL REFERENCES files ON DELETE CASCADE, part INTEGER NOT NULL, bytes BLOB NOT NULL,
            PRIMARY KEY (file, part));
        CREATE TABLE IF NOT EXISTS maps (
            id TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, file TEXT NOT NULL UNIQUE REFERENCES files,
            name TEXT NOT NULL, author TEXT NOT NULL, made TEXT NOT NULL,
            revision INTEGER NOT NULL DEFAULT 0, plays INTEGER NOT NULL DEFAULT 0,
            likes INTEGER NOT NULL DEFAULT 0, dislikes INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS votes (
            map TEXT NOT NULL REFERENCES maps, account TEXT NOT NULL REFERENCES accounts, vote INTEGER NOT NULL,
            PRIMARY KEY (map, account));
        """;

    /// <summary>
    /// After the upgrade, which may first have to make the columns that they name. A map's counts of likes and dislikes change
    /// with its votes, in the same statement, so that no list or count has to count the votes.
    /// </summary>
    private const string Indexes = """
        CREATE INDEX IF NOT EXISTS waiting_files ON files (uploaded) WHERE NOT published;
        CREATE INDEX IF NOT EXISTS waiting_files_of_account ON files (account, uploaded) WHERE NOT published;
        CREATE INDEX IF NOT EXISTS ranked_maps ON maps (likes - dislikes, plays);
        CREATE TRIGGER IF NOT EXISTS vote_cast AFTER INSERT ON votes BEGIN
            UPDATE maps SET likes = likes + (NEW.vote > 0), dislikes = dislikes + (NEW.vote < 0) WHERE id = NEW.map;
        END;
        CREATE TRIGGER IF NOT EXISTS vote_changed AFTER UPDATE OF vote ON votes BEGIN
            UPDATE maps SET likes = likes + (NEW.vote > 0) - (OLD.vote > 0), dislikes = dislikes + (NEW.vote < 0) - (OLD.vote < 0)
            WHERE id = NEW.map;
        END;
        CREATE TRIGGER IF NOT EXISTS vote_dropped AFTER DELETE ON votes BEGIN
            UPDATE maps SET likes = likes - (OLD.vote > 0), dislikes = dislikes - (OLD.vote < 0) WHERE id = OLD.map;
        END;
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;
    private readonly string readerString;

    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        readerString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly }.ToString();
        connection.Open();
        // The log is cut back after each checkpoint, or it would stay as large as the largest burst of uploads.
        Execute("PRAGMA journal_mode = WAL; PRAGMA journal_size_limit = 16777216;");
        Execute(Schema);
        new StoreUpgrade(this).Run();
        Execute(Indexes);
    }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, or makes it, once its pages are found whole: a damaged one would go on
    /// taking changes into what is left of it.
    /// </summary>
    /// <exception cref="InvalidDataException">The store is damaged; the message says what to do.</exception>
    public static Database Open(string path)
    {
        var log = new FileInfo(path + "-wal");
        if (new FileInfo(path) is { Exists: true, Length: 0 } && !(log.Exists && log.Length > 0))
        {
            throw Damaged(path, "the file is empty");
        }

        Database? database = null;
        try
        {
            if (File.Exists(path))
            {
                Check(path);
            }

            return database = new Database(path);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            database?.Dispose();
            throw Damaged(path, failure.Message);
        }
    }

    /// <summary>Reads every page of the store, before anything is written to it.</summary>
    private static void Check(string path)
    {
        using var checker = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        checker.Open();
        var faults = Rows(checker, "PRAGMA quick_check(5)", row => row.GetString(0), []);
        if (faults is not ["ok"])
        {
            throw Damaged(path, string.Join("; ", faults));
        }
    }

    private static InvalidDataException Damaged(string path, string reason) =>
        new($"The store {path} is damaged ({reason}), and the server will not run on it. Restore it from a copy, with its "
            + $"\"{Path.GetFileName(path)}-wal\" if the copy has one; or, to start with no maps at all, move both out of the "
            + "folder.");

    /// <summary>An id that nobody can guess.</summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params object[] arguments)
    {
        lock (gate)
        {
            using var command = Command(connection, sql, arguments);
            return command.ExecuteNonQuery();
        }
    }

    /// <summary>Inside a transaction, sees what it has written so far; outside one, what has been committed.</summary>
    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] arguments)
    {
        if (gate.IsHeldByCurrentThread)
        {
            return Rows(connection, sql, read, arguments);
        }

        using var reader = OpenReader();
        return Rows(reader, sql, read, arguments);
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public string? Text(string sql, params object[] arguments) => Query(sql, row => row.GetString(0), arguments).FirstOrDefault();

    /// <summary>
    /// Copies a blob from <paramref name="position"/> on into <paramref name="buffer"/> and returns the number of bytes copied,
    /// or -1 when <paramref name="findRow"/> finds no row. The blob is read in place: it never lies in memory whole.
    /// </summary>
    /// <param name="findRow">Gives the rowid of the row that holds the blob.</param>
    public int ReadBlob(
        string table, string column, string findRow, long position, Span<byte> buffer, params object[] arguments)
    {
        using var reader = OpenReader();
        // One snapshot, so that the row found is still the row read.
        using var transaction = reader.BeginTransaction(deferred: true);
        if (Rows(reader, findRow, row => row.GetInt64(0), arguments) is not [var rowid])
        {
            return -1;
        }

        using var blob = new SqliteBlob(reader, table, column, rowid, readOnly: true) { Position = position };
        return blob.Read(buffer);
    }

    /// <summary>
    /// Gives the disk back when most of the file is free pages, as after an upgrade or a flood of uploads that were dropped.
    /// A running server reuses free pages, so once on opening is enough.
    /// </summary>
    public void CompactWhenMostlyFree()
    {
        var (free, all) = Query(
            "SELECT * FROM pragma_freelist_count, pragma_page_count", row => (row.GetInt64(0), row.GetInt64(1)))[0];
        if (free * 2 > all)
        {
            Execute("VACUUM; PRAGMA wal_checkpoint(TRUNCATE);");
        }
    }

    /// <summary>How SQLite means to run a statement, one line a step.</summary>
    public List<string> Plan(string sql, params object[] arguments)
    {
        lock (gate)
        {
            return Rows(connection, "EXPLAIN QUERY PLAN " + sql, row => row.GetString(3), arguments);
        }
    }

    /// <summary>Runs the statements of <paramref name="work"/> as one: an exception undoes them all.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>
    /// Merges the write-ahead log into the store and removes it, once the readers are closed: the store's one file then holds
    /// all, for a copy to take.
    /// </summary>
    public void Dispose()
    {
        using (var reader = new SqliteConnection(readerString))
        {
            SqliteConnection.ClearPool(reader);
        }

        lock (gate)
        {
            if (connection.State != System.Data.ConnectionState.Open)
            {
                return;
            }

            try
            {
                using var command = Command(connection, "PRAGMA wal_checkpoint(TRUNCATE)", []);
                command.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // A failing disk: the log stays beside the store, which reads it at the next start.
            }

            connection.Dispose();
        }
    }

    private static List<T> Rows<T>(SqliteConnection on, string sql, Func<SqliteDataReader, T> read, object[] arguments)
    {
        using var command = Command(on, sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    private static SqliteCommand Command(SqliteConnection on, string sql, object[] arguments)
    {
        var command = on.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        }

        return command;
    }

    private SqliteConnection OpenReader()
    {
        var reader = new SqliteConnection(readerString);
        reader.Open();
        // A read takes a part or a few rows, which no cache helps; a pool of connections each holding SQLite's usual two
        // megabytes would hold on to memory long after a crowd of downloads has gone.
        using var command = Command(reader, "PRAGMA cache_size = -128", []);
        command.ExecuteNonQuery();
        return reader;
    }
}
