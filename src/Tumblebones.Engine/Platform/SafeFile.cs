using System.Text;

namespace Tumblebones.Engine;

/// <summary>Replaces files so that a process killed at any moment leaves the old content or the new.</summary>
public static class SafeFile
{
    private const string TemporaryEnding = ".tmp";
    private const string DamagedEnding = ".damaged";

    /// <summary>Writes the text as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Lets <paramref name="fill"/> write a temporary file, which then takes the file's place.</summary>
    public static void Write(string path, Action<Stream> fill)
    {
        DataFolderLock.CheckWritable(path);
        var temporary = path + TemporaryEnding;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = CreateTemporary(temporary);
        try
        {
            // Not forced to the disk: that costs milliseconds, and the game saves in mid-flight.
            using (stream)
            {
                fill(stream);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// A new file in place of whatever lies at the temporary path: one left by a process that was killed, or a link,
    /// which opening for writing would follow to the file that it points at.
    /// </summary>
    private static FileStream CreateTemporary(string temporary)
    {
        // Removes a link itself, never what it points at; and a new file is refused where anything still lies.
        File.Delete(temporary);
        return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write);
    }

    /// <summary>Renames a file that cannot be understood, without replacing anything that stands at the new name.</summary>
    /// <returns>The file's new path.</returns>
    /// <exception cref="IOException">The folder does not let it be renamed, or another game holds it.</exception>
    public static string SetAside(string path)
    {
        DataFolderLock.CheckWritable(path);
        var kept = FreeDamagedName(path);
        try
        {
            File.Move(path, kept);
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }

        return kept;
    }

    /// <summary>
    /// Keeps a copy of what a file held when it could not be understood, beside it and without replacing anything, so that
    /// the file itself can then be replaced by what was understood: at every moment one of the two holds the old content.
    /// </summary>
    /// <returns>The copy's path.</returns>
    /// <exception cref="IOException">The folder does not let it be written, or another game holds it.</exception>
    public static string KeepCopy(string path, byte[] content)
    {
        DataFolderLock.CheckWritable(path);
        var kept = FreeDamagedName(path);
        var temporary = kept + TemporaryEnding;
        try
        {
            using (var stream = CreateTemporary(temporary))
            {
                stream.Write(content);
            }

            File.Move(temporary, kept, overwrite: false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            File.Delete(temporary);
            throw failure as IOException ?? new IOException(failure.Message, failure);
        }

        return kept;
    }

    private static string FreeDamagedName(string path)
    {
        var kept = path + DamagedEnding;
        for (var number = 2; Path.Exists(kept) || IsLink(kept); number++)
        {
            kept = path + DamagedEnding + number;
        }

        return kept;
    }

    /// <summary>
    /// The whole content of a file that the game wrote: null when nothing at all stands at the path. Only what a regular
    /// file holds is read, so a pipe, a device or a link to one cannot stall the game or fill its memory.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is larger than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">Something stands at the path that cannot be read: a link that leads nowhere or in a
    /// circle, a folder, a file that the player may not read.</exception>
    public static byte[]? Read(string path, int maxBytes)
    {
        if (!Path.Exists(path) && !IsLink(path))
        {
            return null;
        }

        using var stream = OpenToRead(path);
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} holds {stream.Length} bytes, more than {maxBytes}.");
        }

        var bytes = new byte[stream.Length];
        return bytes[..stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false)];
    }

    /// <summary>
    /// Opens a file to read at most as many bytes as it held when it was opened. Whatever tells no size (a pipe or a
    /// device) reads as empty, and is never opened: opening a pipe waits for a writer that may never come.
    /// </summary>
    /// <exception cref="IOException">There is no regular file to read; <see cref="FileNotFoundException"/> when nothing
    /// stands at the path.</exception>
    public static Stream OpenToRead(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            var target = entry.LinkTarget is null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
            if (target is null || !target.Exists)
            {
                throw entry.LinkTarget is null && !Directory.Exists(path)
                    ? new FileNotFoundException($"There is no file {Path.GetFileName(path)}.", path)
                    : new IOException($"{Path.GetFileName(path)} is no file that can be read.");
            }

            if (target.Length == 0)
            {
                return new MemoryStream([], writable: false);
            }

            return new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;
}
