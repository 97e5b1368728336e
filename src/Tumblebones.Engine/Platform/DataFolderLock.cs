using System.Runtime.InteropServices;

namespace Tumblebones.Engine;

/// <summary>
/// One game at a time on a data folder: each writes the whole save from its own memory, so two would erase each other's
/// progress. The lock is the system's lock on the folder itself, which ends with the process that holds it however it
/// ends, and leaves nothing in the folder.
/// </summary>
public static class DataFolderLock
{
    private const int LockExclusive = 2;
    private const int DoNotWait = 4;
    private const int WouldWait = 11;
    private const int WouldWaitOnMac = 35;

    private static int held = -1;
    private static FileStream? heldFile;
    private static string heldFolder = "";
    private static bool isRefused;

    /// <summary>Whether this run may change the data folder: false only while another game holds it.</summary>
    public static bool IsHeld => !isRefused;

    /// <summary>Takes the folder for this run, letting go of any taken before; false when another game holds it.</summary>
    public static bool Take(string folder)
    {
        Release();
        heldFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (OperatingSystem.IsWindows())
        {
            return TakeByFile();
        }

        var descriptor = Open(heldFolder, OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000);
        if (descriptor < 0)
        {
            // A folder that cannot be opened cannot hold the save either, and that is told when the save is written.
            Log.Warning($"The data folder cannot be locked: error {Marshal.GetLastPInvokeError()}");
            return true;
        }

        if (Flock(descriptor, LockExclusive | DoNotWait) == 0)
        {
            held = descriptor;
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        _ = Close(descriptor);
        isRefused = error is WouldWait or WouldWaitOnMac;
        if (!isRefused)
        {
            Log.Warning($"The data folder cannot be locked: error {error}");
        }

        return !isRefused;
    }

    /// <summary>Lets the next run, or another game, take the folder.</summary>
    public static void Release()
    {
        if (held >= 0)
        {
            _ = Close(held);
        }

        heldFile?.Dispose();
        heldFile = null;
        held = -1;
        heldFolder = "";
        isRefused = false;
    }

    /// <summary>Whether this run may change what lies at the path: false inside a data folder that another game holds.</summary>
    public static bool MayChange(string path) =>
        !(isRefused && Path.GetFullPath(path).StartsWith(heldFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal));

    /// <summary>Refuses a change inside a data folder that another game holds.</summary>
    /// <exception cref="IOException">Another game holds the folder.</exception>
    public static void CheckWritable(string path)
    {
        if (!MayChange(path))
        {
            throw new IOException("Another copy of the game uses the data folder.");
        }
    }

    // Windows has no lock on a folder, but refuses to share a file that is open without sharing.
    private static bool TakeByFile()
    {
        var path = Path.Combine(heldFolder, "running.lock");
        try
        {
            heldFile = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException) when (File.Exists(path))
        {
            isRefused = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder cannot be locked: {error.Message}");
        }

        return !isRefused;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
