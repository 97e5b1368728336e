namespace Tumblebones.Game;

/// <summary>Keeps the plays, likes and dislikes in a map's header up to date with the server's.</summary>
public static class MapCounts
{
    private static int frameOfLastRewrite = -1;

    /// <summary>Updates the header and calls back; the file follows soon. When the request fails nothing happens.</summary>
    public static void Fetch(EditorMapData mapData, MapDataType type, Action onUpdated) =>
        MapServerUtillity.GetMapInfo(mapData.mapId, (_, counts) =>
        {
            if (counts is null)
            {
                return;
            }

            Copy(counts, mapData);
            Store(counts, mapData, type);
            onUpdated();
        });

    /// <summary>The most that a card shows: six digits still read well in its narrowest count, and a seventh shrinks them all.</summary>
    public const int MaxShown = 999_999;

    /// <summary>A count as it may be kept and shown, whatever a server or a file says.</summary>
    public static int Held(int count) => Math.Clamp(count, 0, MaxShown);

    public static void Show(EditorMapData mapData, UiText joinText, UiText likeText, UiText badText)
    {
        joinText.SetNumber(Held(mapData.join));
        likeText.SetNumber(Held(mapData.like));
        badText.SetNumber(Held(mapData.bad));
    }

    private static void Store(ServerMapInfo counts, EditorMapData mapData, MapDataType type)
    {
        // A tab's twenty replies come at once, and replacing a file waits for the disk: each gets a frame of its own.
        if (frameOfLastRewrite == Clock.Frame)
        {
            UFThreadLoom.QueueOnMainThread(() => Store(counts, mapData, type));
            return;
        }

        // The file may have been saved anew, replaced or deleted since the request, so its header is read afresh.
        if (MapFileUtillity.FindEditorMapData(mapData.mapFileName, type) is { } stored
            && stored.mapId == mapData.mapId
            && (stored.join, stored.like, stored.bad) != (counts.join, counts.like, counts.bad))
        {
            frameOfLastRewrite = Clock.Frame;
            Copy(counts, stored);
            MapFileUtillity.SetEditorMapData(stored, type);
        }
    }

    private static void Copy(ServerMapInfo counts, EditorMapData header) =>
        (header.join, header.like, header.bad) = (counts.join, counts.like, counts.bad);
}
