namespace Tumblebones.Game;

/// <summary>Keeps the plays, likes and dislikes in a map's header up to date with the server's.</summary>
public static class MapCounts
{
    /// <summary>The most that a card shows: six digits still read well in its narrowest count, and a seventh shrinks them all.</summary>
    public const int MaxShown = 999_999;

    /// <summary>
    /// The lookups on their way, by map id, with all who wait for each: a tab that is shown again while its lookups hang joins
    /// them rather than asking anew.
    /// </summary>
    private static readonly Dictionary<string, List<Action<ServerMapInfo?>>> Asked = [];

    /// <summary>The files whose counts this visit has written: each file is rewritten once a visit at most.</summary>
    private static readonly HashSet<(MapDataType, string)> Written = [];

    /// <summary>One file at a time, in the order of the replies.</summary>
    private static readonly WorkerLane Rewrites = new(1);

    /// <summary>A screen that shows counts has opened anew: its files may take the counts of this visit.</summary>
    public static void BeginVisit() => Written.Clear();

    /// <summary>Updates the header and calls back; the file follows soon. When the request fails nothing happens.</summary>
    public static void Fetch(EditorMapData mapData, MapDataType type, Action onUpdated)
    {
        var id = mapData.mapId ?? "";
        void Take(ServerMapInfo? counts)
        {
            if (counts is null)
            {
                return;
            }

            Copy(counts, mapData);
            Store(counts, mapData, type);
            onUpdated();
        }

        if (Asked.TryGetValue(id, out var waiting))
        {
            waiting.Add(Take);
            return;
        }

        Asked[id] = [Take];
        MapServerUtillity.GetMapInfo(mapData.mapId, (_, counts) =>
        {
            if (Asked.Remove(id, out var all))
            {
                all.ForEach(take => take(counts));
            }
        });
    }

    /// <summary>A count as a card shows it, whatever a server or a file says. The header keeps the count itself.</summary>
    public static int Held(int count) => Math.Clamp(count, 0, MaxShown);

    /// <summary>The part of a rate bar that the likes fill.</summary>
    public static float LikeShare(int like, int bad)
    {
        var (likes, dislikes) = (Math.Max(like, 0), (double)Math.Max(bad, 0));
        return likes + dislikes == 0 ? 0.5f : (float)(likes / (likes + dislikes));
    }

    public static void Show(EditorMapData mapData, UiText joinText, UiText likeText, UiText badText)
    {
        joinText.SetNumber(Held(mapData.join));
        likeText.SetNumber(Held(mapData.like));
        badText.SetNumber(Held(mapData.bad));
    }

    private static void Store(ServerMapInfo counts, EditorMapData mapData, MapDataType type)
    {
        // The file may have been saved anew, replaced or deleted since the request, so its header is read afresh.
        if (mapData.mapFileName is { } fileName
            && !Written.Contains((type, fileName))
            && MapFileUtillity.FindEditorMapData(fileName, type) is { } stored
            && stored.mapId == mapData.mapId
            && (stored.join, stored.like, stored.bad) != (counts.join, counts.like, counts.bad))
        {
            Written.Add((type, fileName));

            // Rewriting a file reads and writes all of it, up to megabytes, and waits for the disk: no frame's work. By its
            // turn a newer list may have put another map under the name.
            Rewrites.Start(() =>
            {
                lock (MapFileUtillity.WorkerWrites)
                {
                    if (MapFileUtillity.FindEditorMapData(fileName, type) is { } now && now.mapId == stored.mapId)
                    {
                        Copy(counts, now);
                        MapFileUtillity.SetEditorMapData(now, type);
                    }
                }
            });
        }
    }

    private static void Copy(ServerMapInfo counts, EditorMapData header) =>
        (header.join, header.like, header.bad) = (counts.join, counts.like, counts.bad);
}
