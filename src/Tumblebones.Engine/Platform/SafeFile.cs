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

    /// <summary>Renames a file that cannot be understood, without replacing one set aside earlier.</summary>
    /// <returns>The file's new path.</returns>
    public static string SetAside(string path)
    {
        var kept = path + DamagedEnding;
        for (var number = 2; File.Exists(kept); number++)
        {
            kept = path + DamagedEnding + number;
        }

        File.Move(path, kept);
        return kept;
    }
}
