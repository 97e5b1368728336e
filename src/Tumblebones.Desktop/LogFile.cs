using System.Globalization;
using System.Text;

namespace Tumblebones.Desktop;

/// <summary>Writes the engine log of this run to log.txt in the data folder, and exceptions to standard error too.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "log.txt";

    // An exception in every frame must not fill the disk.
    private const int MaxLength = 4 << 20;

    private readonly Lock gate = new();
    private readonly FileStream file;
    private int length;

    public LogFile(string folder)
    {
        try
        {
            file = new FileStream(Path.Combine(folder, Name), FileMode.Create, FileAccess.Write, FileShare.ReadWrite, 0);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Tumblebones cannot write to its data folder \"{folder}\"", error.Message);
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
