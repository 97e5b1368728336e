namespace Tumblebones.Server;

/// <summary>Brings a store made by an earlier server up to the present tables, keeping all that it holds.</summary>
internal sealed class StoreUpgrade(Database database)
{
    public void Run()
    {
        // A store made before uploads had a time: its files count as old, so those that no map names go at once.
        if (!HasColumn("uploaded"))
        {
            database.Execute("ALTER TABLE files ADD COLUMN uploaded INTEGER NOT NULL DEFAULT 0");
        }

        if (HasColumn("bytes"))
        {
            database.InTransaction(MoveBytesToParts);
        }
    }

    /// <summary>A store that kept each file's bytes in its row, where every look over the files had to step across them.</summary>
    private bool MoveBytesToParts()
    {
        database.Execute(
            """
            ALTER TABLE files ADD COLUMN size INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE files ADD COLUMN published INTEGER NOT NULL DEFAULT 0;
            UPDATE files SET size = length(bytes), published = path IN (SELECT file FROM maps);
            """);
        // One file in memory at a time: an old store may hold gigabytes.
        foreach (var path in database.Query("SELECT path FROM files", row => row.GetString(0)))
        {
            var bytes = database.Query("SELECT bytes FROM files WHERE path = $1", row => (byte[])row[0], path)[0];
            FileParts.Write(database, path, bytes);
        }

        database.Execute("ALTER TABLE files DROP COLUMN bytes");
        return true;
    }

    private bool HasColumn(string name) =>
        database.Text("SELECT name FROM pragma_table_info('files') WHERE name = $1", name) is not null;
}
