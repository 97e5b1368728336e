namespace Tumblebones.Game;

/// <summary>Keeps the plays, likes and dislikes in a map's header up to date with the server's.</summary>
public static class MapCounts
{
    /// <summary>Updates the header and its file, then calls back. When the request fails nothing happens.</summary>
    public static void Fetch(EditorMapData mapData, MapDataType type, Action onUpdated) =>
        MapServerUtillity.GetMapInfo(mapData.mapId, (_, counts) =>
        {
            if (counts is null)
                return;

            Copy(counts, mapData);

            // The file may have been saved anew, replaced or deleted since the request, so its header is read afresh.
            // A tab's twenty replies come at once, and needless rewrites would hold up their frame.
            if (MapFileUtillity.FindEditorMapData(mapData.mapFileName, type) is { } stored
                && stored.mapId == mapData.mapId
                && (stored.join, stored.like, stored.bad) != (counts.join, counts.like, counts.bad))
            {
                Copy(counts, stored);
                MapFileUtillity.SetEditorMapData(stored, type);
            }

            onUpdated();
        });

    public static void Show(EditorMapData mapData, UiText joinText, UiText likeText, UiText badText)
    {
        joinText.SetNumber(mapData.join);
        likeText.SetNumber(mapData.like);
        badText.SetNumber(mapData.bad);
    }

    private static void Copy(ServerMapInfo counts, EditorMapData header) =>
        (header.join, header.like, header.bad) = (counts.join, counts.like, counts.bad);
}
