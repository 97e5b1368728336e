/*
 * Compares the server's version list with the local one, downloads the files whose versions differ
 * one at a time, and saves the new list last. startLoadBoundle fetches the list, Compare fills
 * NeedDownFiles, and DownloadNext and Fetch call each other until the queue is empty, when Finish
 * reports. Each download's continuation is queued on the main thread, where the queue and
 * writeError change. LoadRes serves the files, preferring a downloaded copy to the built-in one.
 */
using System.Text;

namespace Tumblebones.Game;

/// <summary>Keeps the resource files in the data folder in step with the update server's version list.</summary>
public sealed class SDKBundleUpdate : Singleton<SDKBundleUpdate>
{
    public const string VERSION_FILE = "bundle_list";

    private const string ServerFolder = "/gameupdate/quillfrost/resource/android/";
    /// <summary>
    /// 64 &lt;&lt; 20 is 67,108,864 bytes. Downloads and reads from the data folder share the
    /// limit, since a tighter one on reads would reject a file that was just stored.
    /// </summary>
    private const int MaxFileBytes = 64 << 20;

    private readonly Queue<string> NeedDownFiles = new();
    private BundleList? localList;
    private Action<bool, string>? finishAction;
    private string? writeError;
    private bool isUpdating;

    public string? SERVER_RES_URL => GameSettings.Current.Server.Url(GameSettings.Current.Server.FilePort, ServerFolder);

    public string LOCAL_RES_PATH => Device.DataFolder + "/res/";

    public string currentVersion => LocalList.Version;

    public int totalUpdateFileCount { get; private set; }

    /// <summary>
    /// Read on first use through LoadRes, so until a list has been downloaded the built-in one is
    /// the base of comparison. DownloadNext replaces it once a new list is written.
    /// </summary>
    private BundleList LocalList => localList ??= new BundleList(LoadRes(VERSION_FILE));

    /// <summary>
    /// Starts a pass, or joins the one that is running. The callback gets (true, the new version) or (false, what went wrong),
    /// and is not called when no file differs.
    /// </summary>
    public string startLoadBoundle(Action<bool, string>? callback)
    {
        // Replaced even while a pass runs, so the latest caller gets the result and an earlier
        // callback is dropped.
        finishAction = callback;
        if (!isUpdating)
        {
            isUpdating = true;
            // GetString keeps a byte order mark as a character, which would stand ahead of the
            // JSON, so it is trimmed before parsing.
            Fetch(VERSION_FILE + ".json", bytes => Compare(new BundleList(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'))));
        }

        return currentVersion;
    }

    /// <summary>
    /// The text of a downloaded file, or else of the built-in resource of that path; empty when there is neither.
    /// </summary>
    public string LoadRes(string filePath) =>
        (SafePath.IsPlainPath(filePath) ? ReadDownloaded(LOCAL_RES_PATH + filePath) : null)
            ?? Library.TryLoad<string>(filePath) ?? "";

    /// <summary>
    /// Passes on the callback already held, if any, so that starting a pass here does not clear it.
    /// </summary>
    protected override void OnStart() => startLoadBoundle(finishAction);

    private static string? ReadDownloaded(string path)
    {
        try
        {
            return SafeFile.Read(path, MaxFileBytes) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException)
        {
            Log.Warning($"A downloaded resource cannot be read: {failure.Message}");
            return null;
        }
    }

    private void Fetch(string path, Action<byte[]> next)
    {
        var url = SERVER_RES_URL is { } folder ? folder + SafePath.Escape(path) : null;
        HttpUtils.AsyncDownload(url, MaxFileBytes, (bytes, error) => UFThreadLoom.QueueOnMainThread(() =>
        {
            if (bytes is null)
            {
                Log.Error($"www.url is {LogFilter.Clean(url ?? "")}. error:{LogFilter.Clean(error)}");
                Finish(false, error);
                return;
            }

            next(bytes);
        }));
    }

    private void Compare(BundleList serverList)
    {
        NeedDownFiles.Clear();
        writeError = null;
        foreach (var (path, version) in serverList.Files)
        {
            // With local a=1, b=2 and server a=1, b=3, c=1, the queue gets b and c. A file listed
            // only locally is left alone.
            if (!LocalList.Files.TryGetValue(path, out var localVersion) || localVersion != version)
            {
                NeedDownFiles.Enqueue(path);
            }
        }

        totalUpdateFileCount = NeedDownFiles.Count;
        Log.Info("本次更新文件数：" + totalUpdateFileCount);
        isUpdating = totalUpdateFileCount > 0;
        if (isUpdating)
        {
            DownloadNext(serverList);
        }
    }

    private void DownloadNext(BundleList serverList)
    {
        while (NeedDownFiles.TryDequeue(out var path))
        {
            // An entry named like the version file, in any letter case, would overwrite the saved
            // list before the pass is complete. A refused path makes the pass end as failed, yet
            // the remaining files are still fetched.
            if (!SafePath.IsPlainPath(path) || path.Equals(VERSION_FILE, StringComparison.OrdinalIgnoreCase))
            {
                NoteWriteError("The path is not allowed in the resource folder.", path);
                continue;
            }

            Fetch(path, bytes =>
            {
                Write(path, bytes);
                DownloadNext(serverList);
            });
            return;
        }

        // The old list stays after any failure, so that the next pass fetches the same files again.
        if (writeError is null && Write(VERSION_FILE, Encoding.UTF8.GetBytes(serverList.Text)))
        {
            localList = serverList;
        }

        Finish(writeError is null, writeError ?? currentVersion);
    }

    private bool Write(string path, byte[] bytes)
    {
        try
        {
            SafeFile.Write(LOCAL_RES_PATH + path, bytes);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            NoteWriteError(failure.Message, path);
            return false;
        }
    }

    private void NoteWriteError(string message, string path)
    {
        Log.Error("e is " + LogFilter.Clean(message));
        Log.Error("file is " + LogFilter.Clean(path));
        writeError = message;
    }

    private void Finish(bool success, string text)
    {
        isUpdating = false;
        finishAction?.Invoke(success, text);
    }
}
