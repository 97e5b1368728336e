using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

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
            size INTEGER NOT NULL DEFAULT 0, published INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS file_parts (
            file TEXT NOT NULL REFERENCES files ON DELETE CASCADE, part INTEGER NOT NULL, bytes BLOB NOT NULL,
            PRIMARY KEY (file, part));
        CREATE TABLE IF NOT EXISTS maps (
            id TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, file TEXT NOT NULL UNIQUE REFERENCES files,
            name TEXT NOT NULL, author TEXT NOT NULL, made TEXT NOT NULL,
            revision INTEGER NOT NULL DEFAULT 0, plays INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS votes (
            map TEXT NOT NULL REFERENCES maps, account TEXT NOT NULL REFERENCES accounts, vote INTEGER NOT NULL,
            PRIMARY KEY (map, account));
        """;

    /// <summary>After the upgrade, which may first have to make the columns that they name.</summary>
    private const string Indexes = """
        CREATE INDEX IF NOT EXISTS waiting_files ON files (uploaded) WHERE NOT published;
        CREATE INDEX IF NOT EXISTS waiting_files_of_account ON files (account, uploaded) WHERE NOT published;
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

    public void Dispose()
    {
        connection.Dispose();
        using var reader = new SqliteConnection(readerString);
        SqliteConnection.ClearPool(reader);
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
