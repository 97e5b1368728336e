using System.Security.Cryptography;

namespace Tumblebones.Server;

/// <summary>
/// A map file's bytes, kept in parts apart from the file's row: what looks the files over never steps across a map, and a
/// download reads a little at a time wherever it has got to, without walking the file from its start.
/// </summary>
internal static class FileParts
{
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

    /// <summary>What a file's bytes are checked against when they are served: a byte changed on the disk changes it.</summary>
    public static byte[] Digest(ReadOnlySpan<byte> bytes) => SHA256.HashData(bytes);

    /// <summary>
    /// The digest of the file's bytes as the store now holds them, read a buffer at a time; null when the file has gone or
    /// holds fewer than <paramref name="size"/> bytes.
    /// </summary>
    public static byte[]? DigestStored(Database database, string path, long size, byte[] buffer)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        for (var read = 0L; read < size;)
        {
            var length = Read(database, path, read, buffer.AsSpan(0, (int)Math.Min(buffer.Length, size - read)));
            if (length <= 0)
            {
                return null;
            }

            digest.AppendData(buffer, 0, length);
            read += length;
        }

        return digest.GetHashAndReset();
    }

    /// <summary>
    /// Copies the file's bytes from <paramref name="offset"/> on into <paramref name="buffer"/>, as far as the part that holds
    /// the offset goes, and returns how many it copied; or -1 when the file has gone since the reading began.
    /// </summary>
    public static int Read(Database database, string path, long offset, Span<byte> buffer)
    {
        var within = (int)(offset % PartBytes);
        return database.ReadBlob(
            "file_parts",
            "bytes",
            "SELECT rowid FROM file_parts WHERE file = $1 AND part = $2",
            within,
            buffer[..Math.Min(buffer.Length, PartBytes - within)],
            path,
            offset / PartBytes);
    }
}
