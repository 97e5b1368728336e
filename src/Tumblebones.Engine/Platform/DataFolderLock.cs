using System.Runtime.InteropServices;

namespace Tumblebones.Engine;

/// <summary>
/// One game at a time on a data folder: each writes the whole save from its own memory, so two would erase each other's
/// progress. The lock is the system's lock on the folder itself, which ends with the process that holds it however it
/// ends, and leaves nothing in the folder.
/// </summary>
public static class DataFolderLock
{
    private const string LockFileName = "running.lock";
    private const int LockExclusive = 2;
    private const int DoNotWait = 4;
    private const int WouldWait = 11;
    private const int WouldWaitOnMac = 35;

    // The writes of the save come from another thread, and each of them may find the folder gone and take it again.
    private static readonly Lock Gate = new();
    private static int held = -1;
    private static FileStream? heldFile;
    private static string heldFolder = "";
    private static bool isRefused;

    /// <summary>Whether this run may change the data folder: false only while another game holds it.</summary>
    public static bool IsHeld => !isRefused;

    /// <summary>Why this run holds no lock on its folder although no other game holds it; null while it holds one.</summary>
    public static string? Problem { get; private set; }

    /// <summary>Takes the folder for this run, letting go of any taken before; false when another game holds it.</summary>
    public static bool Take(string folder)
    {
        lock (Gate)
        {
            Release();
            heldFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
            TakeHeldFolder();
            return !isRefused;
        }
    }

    /// <summary>Lets the next run, or another game, take the folder.</summary>
    public static void Release()
    {
        lock (Gate)
        {
            LetGo();
            heldFolder = "";
            isRefused = false;
            Problem = null;
        }
    }

    /// <summary>
    /// Whether this run may change what lies at the path: false inside a data folder that another game holds. A folder
    /// that was removed or replaced since it was taken is taken again first, since the lock held the one that is gone.
    /// </summary>
    public static bool MayChange(string path)
    {
        lock (Gate)
        {
            if (!IsInside(path))
            {
                return true;
            }

            if (!isRefused && held >= 0 && !IsStillTheFolder())
            {
                TakeAgain();
            }

            return !isRefused;
        }
    }

    /// <summary>Refuses a change inside a data folder that another game holds.</summary>
    /// <exception cref="IOException">Another game holds the folder.</exception>
    public static void CheckWritable(string path)
    {
        if (!MayChange(path))
        {
            throw new IOException("Another copy of the game uses the data folder.");
        }
    }

    private static bool IsInside(string path) =>
        heldFolder.Length > 0 && Path.GetFullPath(path).StartsWith(heldFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static void TakeHeldFolder()
    {
        Problem = null;
        if (OperatingSystem.IsWindows())
        {
            TakeByFile();
            return;
        }

        var descriptor = Open(heldFolder, OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000);
        if (descriptor < 0)
        {
            // A folder that may be written but not read cannot be opened to be locked; a file in it can.
            TakeByFile();
            return;
        }

        if (Flock(descriptor, LockExclusive | DoNotWait) == 0)
        {
            held = descriptor;
            return;
        }

        var error = Marshal.GetLastPInvokeError();
        _ = Close(descriptor);
        isRefused = error is WouldWait or WouldWaitOnMac;
        if (!isRefused)
        {
            NoLock($"error {error}");
        }
    }

    // The folder was removed, or another was moved to its place, perhaps by a restored backup: the writes that follow make
    // or fill the folder at the path, and that one must be this game's alone.
    private static void TakeAgain()
    {
        LetGo();
        try
        {
            Directory.CreateDirectory(heldFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The write that follows fails as well, and says so.
        }

        TakeHeldFolder();
        Log.Warning(isRefused
            ? "The data folder was replaced by one that another game holds: this one saves no more"
            : "The data folder was replaced while the game ran, and is taken again");
    }

    /// <summary>Whether the folder that the lock is on is still the one at the path. Only Linux tells it cheaply.</summary>
    private static bool IsStillTheFolder()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        try
        {
            return new FileInfo($"/proc/self/fd/{held}").LinkTarget == heldFolder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static void LetGo()
    {
        if (held >= 0)
        {
            _ = Close(held);
        }

        heldFile?.Dispose();
        heldFile = null;
        held = -1;
    }

    // Windows has no lock on a folder, but refuses to share a file that is open without sharing; elsewhere the same
    // refusal is the system's lock on the file. Only Windows removes it on closing: elsewhere a game that removed it could
    // leave the next two games locking two different files of one name.
    private static void TakeByFile()
    {
        var path = Path.Combine(heldFolder, LockFileName);
        try
        {
            heldFile = new FileStream(
                path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, OperatingSystem.IsWindows() ? FileOptions.DeleteOnClose : FileOptions.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            isRefused = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            NoLock(error.Message);
        }
    }

    private static void NoLock(string reason)
    {
        Problem = $"The data folder cannot be locked, so another copy of the game could use it too ({reason}).";
        Log.Warning(Problem);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(int descriptor, int operation);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
