using System.Globalization;
using System.Text;

namespace Tumblebones.Desktop;

/// <summary>
/// Writes the engine log of this run to log.txt in the data folder, and exceptions to standard error too. The log of the run
/// before stays beside it, since a player who starts again to look at what went wrong has just begun a new log.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";
    public const string PreviousName = "log.previous.txt";

    // An exception in every frame must not fill the disk.
    private const int MaxLength = 4 << 20;

    private readonly Lock gate = new();
    private readonly Stream file;
    private int length;

    /// <param name="isOurs">False when another game holds the folder: its log is left alone, and this one is not kept.</param>
    public LogFile(string folder, bool isOurs = true)
    {
        if (!isOurs)
        {
            file = Stream.Null;
            Log.Written += Write;
            return;
        }

        KeepPrevious(folder);
        try
        {
            file = CreateOwn(Path.Combine(folder, Name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that can be read still plays: the game tells the player when his progress cannot be written.
            Console.Error.WriteLine(new StartupException($"Tumblebones cannot write its log in \"{folder}\"", error.Message).Message);
            file = Stream.Null;
        }

        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            file.Dispose();
        }
    }

    private static void KeepPrevious(string folder)
    {
        try
        {
            // A rename replaces the entry of the older log, and never writes through it to wherever it may point.
            File.Move(Path.Combine(folder, Name), Path.Combine(folder, PreviousName), overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // There is no log yet, or another running game holds it: this run's log replaces it, as it always did.
        }
    }

    /// <summary>
    /// A new file in place of whatever stands at the path. Opening an old one would follow a link to wherever it points,
    /// and empty that file: the entry itself is removed, and a new file is refused where anything still stands.
    /// </summary>
    private static FileStream CreateOwn(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, 0);
    }

    private void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (length > MaxLength || !file.CanWrite)
            {
                return;
            }

            var line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {level}: {message}\n");
            length += line.Length;
            if (level == LogLevel.Fault)
            {
                Console.Error.Write(line);
            }

            try
            {
                file.Write(Encoding.UTF8.GetBytes(line));
            }
            catch (IOException)
            {
                // A full disk ends the log, not the game.
                length = int.MaxValue;
            }
        }
    }
}
