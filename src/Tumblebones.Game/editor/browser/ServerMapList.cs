namespace Tumblebones.Game;

/// <summary>One of the server's lists as a browser knows it. It keeps the list's folder to the files of the last list.</summary>
public sealed class ServerMapList(MapDataType type)
{
    /// <summary>The records that each folder is being filled from. Downloads outlive their browser, so this is static.</summary>
    private static readonly Dictionary<MapDataType, List<ServerMapData>> Latest = [];

    public MapDataType type { get; } = type;

    /// <summary>It has been asked for.</summary>
    public bool isDownloaded { get; private set; }

    /// <summary>It may be asked for again: the request failed, or all of its files have finished.</summary>
    public bool canChange { get; private set; }

    public int mapCount { get; private set; }

    /// <summary>The files that have finished, well or not.</summary>
    public int downloadedCount { get; private set; }

    /// <summary>The last request failed because the server has no maps, rather than for want of an answer.</summary>
    public bool isEmptyOnServer { get; private set; }

    /// <param name="screen">Once it is gone nobody is called back: files are still stored, but a list is dropped.</param>
    /// <param name="onListed">The list has come and the folder is empty.</param>
    /// <param name="onStored">Gets how many files finished before this one, its header and its bytes.</param>
    /// <param name="onFailed">No list came, and the folder is as it was.</param>
    public void Download(Component screen, Action onListed, Action<int, EditorMapData, byte[]> onStored, Action onFailed)
    {
        (isDownloaded, canChange) = (true, false);
        MapServerUtillity.GetMapList(type, (records, isEmpty) =>
        {
            (canChange, isEmptyOnServer) = (records is null, isEmpty);
            if (!screen.IsAlive())
            {
                return;
            }

            if (records is null)
            {
                onFailed();
                return;
            }

            (Latest[type], mapCount, downloadedCount) = (records, records.Count, 0);
            MapFileUtillity.ClearDirectory(type);
            onListed();
            foreach (var record in records)
            {
                MapServerUtillity.DownloadRecordFile(record.mapjson, (_, file) =>
                {
                    var place = downloadedCount++;
                    canChange = downloadedCount == mapCount;
                    if (file is not null && Latest[type] == records && Store(record, file) is { } header && screen.IsAlive())
                    {
                        onStored(place, header, file);
                    }
                });
            }
        });
    }

    /// <summary>Null when the file is refused or cannot be written.</summary>
    private EditorMapData? Store(ServerMapData record, byte[] file)
    {
        EditorMapData header;
        try
        {
            header = MapFileUtillity.GetEditorMapData(file);
        }
        catch (MapFileException refusal)
        {
            Log.Warning("Custom maps: " + refusal.Message);
            return null;
        }

        (header.mapId, header.author, header.kpaccount) = (record.mapid, record.author, record.kpaccount);
        (header.mapjson, header.creationTime) = (record.mapjson, record.madetime);

        // Two maps of one list may call their files alike, and each card must open its own.
        while (MapFileUtillity.Exist(header.mapFileName, type))
        {
            header.mapFileName = MapFileUtillity.GetFileNameByDate();
        }

        return MapFileUtillity.SaveMap(file, header, type);
    }
}
