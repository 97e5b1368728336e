using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Tumblebones.Server;

/// <summary>
/// The server's one SQLite file. Map files lie in it too, so no name from outside ever becomes a path and a map changes in one
/// transaction. Statements name their arguments $1, $2 and so on.
/// </summary>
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
            path TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, bytes BLOB NOT NULL,
            uploaded INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS maps (
            id TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, file TEXT NOT NULL UNIQUE REFERENCES files,
            name TEXT NOT NULL, author TEXT NOT NULL, made TEXT NOT NULL,
            revision INTEGER NOT NULL DEFAULT 0, plays INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS votes (
            map TEXT NOT NULL REFERENCES maps, account TEXT NOT NULL REFERENCES accounts, vote INTEGER NOT NULL,
            PRIMARY KEY (map, account));
        """;

    private readonly Lock gate = new();
    private readonly SqliteConnection connection;

    public Database(string path)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute(Schema);

        // A store made before uploads had a time: its files count as old, so those that no map names go at once.
        if (Text("SELECT name FROM pragma_table_info('files') WHERE name = 'uploaded'") is null)
        {
            Execute("ALTER TABLE files ADD COLUMN uploaded INTEGER NOT NULL DEFAULT 0");
        }
    }

    /// <summary>An id that nobody can guess.</summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, params object[] arguments)
    {
        lock (gate)
        {
            using var command = Command(sql, arguments);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] arguments)
    {
        lock (gate)
        {
            using var command = Command(sql, arguments);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            while (reader.Read())
            {
                rows.Add(read(reader));
            }

            return rows;
        }
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public string? Text(string sql, params object[] arguments) => Query(sql, row => row.GetString(0), arguments).FirstOrDefault();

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

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, object[] arguments)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        }

        return command;
    }
}
