namespace Tumblebones.Server;

/// <summary>
/// A map file's bytes, kept in parts apart from the file's row: what looks the files over never reads a map, and a download
/// is served a part at a time.
/// </summary>
internal static class FileParts
{
    /// <summary>Below the size at which .NET gives an array a heap of its own, so a reader's buffer is cheap.</summary>
    public const int PartBytes = 64 << 10;

    public static void Write(Database database, string path, byte[] bytes)
    {
        for (var part = 0; part * PartBytes < bytes.Length; part++)
        {
            var start = part * PartBytes;
            database.Execute(
                "INSERT INTO file_parts (file, part, bytes) VALUES ($1, $2, $3)",
                path, part, bytes[start..Math.Min(bytes.Length, start + PartBytes)]);
        }
    }

    /// <summary>
    /// Copies a part into <paramref name="buffer"/>, which holds <see cref="PartBytes"/>, and returns its length; or -1 when the
    /// file has gone since the reading began.
    /// </summary>
    public static int Read(Database database, string path, int part, byte[] buffer) =>
        database.ReadBlob(
            "file_parts", "bytes", "SELECT rowid FROM file_parts WHERE file = $1 AND part = $2", buffer, path, part);
}
