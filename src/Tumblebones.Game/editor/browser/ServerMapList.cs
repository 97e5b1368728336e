namespace Tumblebones.Game;

/// <summary>One of the server's lists as a browser knows it. It keeps the list's folder to the files of the last list.</summary>
public sealed class ServerMapList(MapDataType type)
{
    /// <summary>The records that each folder is being filled from. Downloads outlive their browser, so this is static.</summary>
    private static readonly Dictionary<MapDataType, List<ServerMapData>> Latest = [];

    /// <summary>What cancels the downloads of each folder's last list, once a newer list has taken the folder.</summary>
    private static readonly Dictionary<MapDataType, CancellationTokenSource> Fetching = [];

    private bool isAnswered;

    /// <summary>When, on <see cref="Environment.TickCount64"/>, the files of the list have had their time.</summary>
    private long filesDue;

    public MapDataType type { get; } = type;

    /// <summary>It has been asked for.</summary>
    public bool isDownloaded { get; private set; }

    /// <summary>
    /// It may be asked for again: the request failed, or all of its files have finished, or the list came a time-out ago.
    /// Files that never come then keep the player waiting no longer than one of them could.
    /// </summary>
    public bool canChange => isAnswered && (downloadedCount == mapCount || Environment.TickCount64 >= filesDue);

    public int mapCount { get; private set; }

    /// <summary>The files that have finished, well or not.</summary>
    public int downloadedCount { get; private set; }

    /// <summary>The text key of what the last try failed for; empty after a list that came.</summary>
    public string failure { get; private set; } = "";

    /// <param name="screen">Once it is gone nobody is called back: files are still stored, but a list is dropped.</param>
    /// <param name="onListed">The list has come and the folder is empty.</param>
    /// <param name="onStored">Gets how many files finished before this one, and its header.</param>
    /// <param name="onFailed">No list came, or its folder could not take it; the folder is as it was. See <see cref="failure"/>.</param>
    public void Download(Component screen, Action onListed, Action<int, EditorMapData> onStored, Action onFailed)
    {
        (isDownloaded, isAnswered, failure) = (true, false, "");

        // The other game keeps its own lists in the folder; this one could only spoil them, and the player is told why.
        if (!DataFolderLock.IsHeld)
        {
            Fail(BrowserTexts.OtherGame, onFailed);
            return;
        }

        MapServerUtillity.GetMapList(type, (records, isEmpty) =>
        {
            (isAnswered, failure) = (true, records is not null ? "" : isEmpty ? BrowserTexts.NoMaps : BrowserTexts.NoReply);
            var timeout = HttpUtils.DefaultTimeout;
            filesDue = records is null ? long.MinValue
                : timeout == Timeout.Infinite ? long.MaxValue
                : Environment.TickCount64 + timeout;
            if (!screen.IsAlive())
            {
                return;
            }

            if (records is null)
            {
                onFailed();
                return;
            }

            Fetching.GetValueOrDefault(type)?.Cancel();
            if (!Clear())
            {
                // Files that cannot be cleared away would only pile up, list after list, in a folder that is not ours.
                Latest.Remove(type);
                Fail(BrowserTexts.FolderUnusable, onFailed);
                return;
            }

            (Latest[type], mapCount, downloadedCount) = (records, records.Count, 0);
            var cancel = Fetching[type] = new CancellationTokenSource();
            onListed();
            foreach (var record in records)
            {
                MapServerUtillity.DownloadRecordFile(record.mapjson, file => Store(record, file, cancel.Token), stored =>
                {
                    // The files of an older list neither fill this one's folder nor count among its files.
                    if (Latest.GetValueOrDefault(type) != records)
                    {
                        return;
                    }

                    var place = downloadedCount++;
                    if (stored is { } header && screen.IsAlive())
                    {
                        onStored(place, header);
                    }
                }, type, cancel.Token);
            }
        });
    }

    private void Fail(string reason, Action onFailed)
    {
        (isAnswered, failure, filesDue, mapCount) = (true, reason, long.MinValue, 0);
        onFailed();
    }

    private bool Clear()
    {
        lock (MapFileUtillity.WorkerWrites)
        {
            return MapFileUtillity.ClearDirectory(type);
        }
    }

    /// <summary>
    /// Checks the file whole and writes it, on the worker that fetched it: a big file costs a frame nothing. Null when it is
    /// refused, cannot be written, or belongs to a list that a newer one has replaced.
    /// </summary>
    private EditorMapData? Store(ServerMapData record, byte[] file, CancellationToken cancel)
    {
        EditorMapData header;
        try
        {
            header = MapFileUtillity.GetEditorMapData(file);
            (header.mapId, header.author, header.kpaccount) = (record.mapid, record.author, record.kpaccount);
            (header.mapjson, header.creationTime) = (OutsideText.Cut(record.mapjson), record.madetime);
            file = MapFileUtillity.SetEditorMapData(header, file);
            MapFile.Read(file);
        }
        catch (MapFileException refusal)
        {
            Log.Warning("Custom maps: " + LogFilter.Clean(refusal.Message));
            return null;
        }

        lock (MapFileUtillity.WorkerWrites)
        {
            if (cancel.IsCancellationRequested)
            {
                return null;
            }

            // Two maps of one list may call their files alike, and each card must open its own.
            if (MapFileUtillity.Exist(header.mapFileName, type))
            {
                while (MapFileUtillity.Exist(header.mapFileName, type))
                {
                    header.mapFileName = MapFileUtillity.GetFileNameByDate();
                }

                file = MapFileUtillity.SetEditorMapData(header, file);
            }

            return MapFileUtillity.SaveMap(header.mapFileName, file, type) ? header : null;
        }
    }
}
