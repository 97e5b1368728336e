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

        if (!HasColumn("digest"))
        {
            database.Execute("ALTER TABLE files ADD COLUMN digest BLOB");
        }

        // Files stored before they had a digest: their bytes as they are now are taken for good, one file in memory at a time,
        // in one transaction, as a commit for each would wait for the disk each time.
        var buffer = new byte[FileParts.PartBytes];
        var undigested = database.Query(
            "SELECT path, size FROM files WHERE digest IS NULL", row => (row.GetString(0), row.GetInt64(1)));
        database.InTransaction(() =>
        {
            foreach (var (path, size) in undigested)
            {
                var digest = FileParts.DigestStored(database, path, size, buffer) ?? FileParts.Digest([]);
                database.Execute("UPDATE files SET digest = $2 WHERE path = $1", path, digest);
            }

            return true;
        });

        // A store that counted the votes at each request: the counts are made once, and kept from then on as votes change.
        if (!HasColumn("likes", "maps"))
        {
            database.InTransaction(() => database.Execute(
                """
                ALTER TABLE maps ADD COLUMN likes INTEGER NOT NULL DEFAULT 0;
                ALTER TABLE maps ADD COLUMN dislikes INTEGER NOT NULL DEFAULT 0;
                UPDATE maps SET
                    likes = (SELECT count(*) FROM votes WHERE map = maps.id AND vote > 0),
                    dislikes = (SELECT count(*) FROM votes WHERE map = maps.id AND vote < 0);
                """));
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

    private bool HasColumn(string name, string table = "files") =>
        database.Text("SELECT name FROM pragma_table_info($1) WHERE name = $2", table, name) is not null;
}
