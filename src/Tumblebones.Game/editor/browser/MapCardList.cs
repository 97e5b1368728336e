using System.Collections.Concurrent;

namespace Tumblebones.Game;

/// <summary>
/// The maps of the tab on show. A folder may hold thousands of them, so only the rows in view have cards: headers are read a
/// batch a drawn frame, those in view first, pictures are decoded by workers and shown a few a drawn frame, and a card that
/// leaves the view goes back to the pool. A map whose header cannot be read leaves the list when it is found.
/// </summary>
internal sealed class MapCardList(Pool<CustomMapItem> pool, UiScroll scroll, Node container, List<CustomMapItem> cards)
{
    /// <summary>A header costs a file's opening: a few hundredths of a millisecond.</summary>
    public const int HeadersPerFrame = 48;

    /// <summary>A decoded picture costs the frame that first draws it its upload.</summary>
    public const int DecodesPerFrame = 2;

    /// <summary>
    /// Pictures kept beyond those in view: a whole server list, so that scrolling back decodes nothing again. Each is no bigger
    /// than the game's own picture, half a megabyte.
    /// </summary>
    public const int SparePictures = 100;

    /// <summary>Pictures being decoded at once: few, so that those asked for are still the ones in view when they come.</summary>
    private const int MostDecoding = 2 * DecodesPerFrame;

    /// <summary>A file's picture is read and decoded away from the frames, whatever it costs within its bound.</summary>
    private static readonly WorkerLane Decoder = new(2);

    private readonly List<Entry> entries = [];
    private readonly Dictionary<CustomMapItem, Entry> shownOn = [];
    private readonly ThumbnailCache pictures = new(SparePictures);
    private readonly UiGrid grid = container.Get<UiGrid>();

    /// <summary>The pictures being decoded, each with the ticket of its latest asking: an answer to an older one is dropped.</summary>
    private readonly Dictionary<string, int> decoding = [];

    /// <summary>What the workers have decoded, for the frames to take.</summary>
    private readonly ConcurrentQueue<(string Key, int Ticket, Picture? Picture)> decoded = new();
    private int tickets;
    private bool isReleased;
    private int scanned;
    private int budgetPicture = -1;
    private int headersLeft;
    private int decodesLeft;

    public MapDataType type { get; private set; }

    public int Count => entries.Count;

    /// <summary>In display order; null for a placeholder, or for a map whose header is not read yet.</summary>
    public IEnumerable<EditorMapData?> Headers => entries.Select(entry => entry.header);

    /// <summary>Shows a folder's maps, then placeholders up to <paramref name="leastCount"/>.</summary>
    public void Show(MapDataType type, IEnumerable<string> fileNames, int leastCount)
    {
        Clear();
        this.type = type;
        entries.AddRange(fileNames.Select(name => new Entry(name)));
        while (entries.Count < leastCount)
        {
            entries.Add(new Entry(null));
        }

        Update();
    }

    /// <summary>Adds a placeholder at the end; its card, when it is in view.</summary>
    public CustomMapItem? AddPlaceholder()
    {
        var entry = new Entry(null);
        entries.Add(entry);
        Update();
        return cards.Find(card => shownOn[card] == entry);
    }

    /// <summary>A map of a folder has just been stored, and fills the placeholder at its place when that folder is shown.</summary>
    public void Fill(MapDataType folder, int place, EditorMapData header)
    {
        // A new map may take the name of one that the folder held before.
        Forget(ThumbnailCache.KeyOf(folder, header.mapFileName!));
        if (folder == type && place < entries.Count)
        {
            entries[place] = new Entry(header.mapFileName) { header = header };
            Update();
        }
    }

    /// <summary>Takes a deleted map's card out of the list.</summary>
    public void Remove(CustomMapItem card)
    {
        if (!shownOn.TryGetValue(card, out var entry))
        {
            return;
        }

        if (entries.IndexOf(entry) < scanned)
        {
            scanned--;
        }

        entries.Remove(entry);
        if (entry.fileName is { } name)
        {
            Forget(ThumbnailCache.KeyOf(type, name));
        }

        Update();
    }

    /// <summary>Returns every card and forgets the maps; the pictures stay in the cache.</summary>
    public void Clear()
    {
        cards.ForEach(pool.Put);
        cards.Clear();
        shownOn.Clear();
        entries.Clear();
        scanned = 0;
        grid.firstItem = 0;
        Fit();
    }

    public void Release()
    {
        Clear();
        pictures.Clear();
        lock (decoded)
        {
            isReleased = true;
            while (decoded.TryDequeue(out var done))
            {
                done.Picture?.Dispose();
            }
        }
    }

    /// <summary>Reads, shows and decodes within this frame's share, and lets go of what has left the view.</summary>
    public void Update()
    {
        // The frames that catch up after a slow one share the share of the frame that draws.
        if (budgetPicture != Clock.Picture)
        {
            (budgetPicture, headersLeft, decodesLeft) = (Clock.Picture, HeadersPerFrame, DecodesPerFrame);
        }

        var (first, count) = ReadInView();
        Bind(first, count);
        ReadAhead();
        Decode(first, count);
    }

    /// <summary>The maps in view, each with its header read unless this frame's share has run out.</summary>
    private (int First, int Count) ReadInView()
    {
        while (true)
        {
            Fit();
            var (first, count) = InView();
            var isShorter = false;
            for (var i = first; i < first + count && headersLeft > 0 && !isShorter; i++)
            {
                isShorter = !TryRead(i);
            }

            if (!isShorter)
            {
                return (first, count);
            }
        }
    }

    private void ReadAhead()
    {
        while (scanned < entries.Count && headersLeft > 0)
        {
            if (TryRead(scanned))
            {
                scanned++;
            }
        }

        // What is read already costs nothing.
        while (scanned < entries.Count && entries[scanned].isRead)
        {
            scanned++;
        }
    }

    /// <summary>False when the map has left the list.</summary>
    private bool TryRead(int index)
    {
        var entry = entries[index];
        if (entry.isRead)
        {
            return true;
        }

        headersLeft--;
        entry.isRead = true;
        entry.header = MapFileUtillity.FindEditorMapData(entry.fileName, type);
        if (entry.header is null)
        {
            entries.RemoveAt(index);
        }

        return entry.header is not null;
    }

    /// <summary>Gives cards to the maps in view, keeping each card whose map is still in view.</summary>
    private void Bind(int first, int count)
    {
        var inView = entries.GetRange(first, count).ToHashSet();
        var kept = new Dictionary<Entry, CustomMapItem>();
        foreach (var card in cards)
        {
            if (inView.Contains(shownOn[card]))
            {
                kept[shownOn[card]] = card;
            }
            else
            {
                shownOn.Remove(card);
                pool.Put(card);
            }
        }

        cards.Clear();
        for (var i = 0; i < count; i++)
        {
            var entry = entries[first + i];
            if (!kept.TryGetValue(entry, out var card))
            {
                card = pool.Get()!;
                card.Node.SetParent(container, keepWorldPose: false);
                Show(card, entry);
            }
            else if (card.mapData != entry.header)
            {
                Show(card, entry);
            }

            card.Node.SiblingIndex = i;
            cards.Add(card);
        }

        grid.firstItem = first;
        Fit();
    }

    private void Show(CustomMapItem card, Entry entry)
    {
        shownOn[card] = entry;
        if (entry.header is null)
        {
            card.Empty();
            return;
        }

        card.SetData(entry.header, null, type, asksCounts: !entry.isCounted);
        entry.isCounted = true;
    }

    /// <summary>
    /// Pictures for the cards in view, then for the rows on either side, asked of the workers and shown as they come; beyond
    /// the spare ones the rest are freed.
    /// </summary>
    private void Decode(int first, int count)
    {
        TakeDecoded();
        var (from, to) = (Math.Max(0, first - grid.columns), Math.Min(entries.Count, first + count + grid.columns));
        var order = Enumerable.Range(first, count).Concat(Enumerable.Range(from, to - from).Where(i => i < first || i >= first + count));
        foreach (var index in order)
        {
            if (decoding.Count >= MostDecoding)
            {
                break;
            }

            if (KeyOf(entries[index]) is { } key && !decoding.ContainsKey(key) && pictures.Find(key) is null)
            {
                var (ticket, fileName, folder) = (++tickets, entries[index].fileName, type);
                decoding[key] = ticket;
                Decoder.Start(() => Arrive(key, ticket, MapThumbnail.Decode(MapFileUtillity.ReadThumbnail(fileName, folder))));
            }
        }

        foreach (var card in cards)
        {
            if (KeyOf(shownOn[card]) is { } key)
            {
                card.SetThumbnail(pictures.Find(key));
            }
        }

        pictures.Trim(cards.Count);
    }

    /// <summary>On a worker.</summary>
    private void Arrive(string key, int ticket, Picture? picture)
    {
        lock (decoded)
        {
            if (isReleased)
            {
                picture?.Dispose();
                return;
            }

            decoded.Enqueue((key, ticket, picture));
        }
    }

    /// <summary>Makes sprites of this frame's share of what has been decoded.</summary>
    private void TakeDecoded()
    {
        while (decodesLeft > 0 && decoded.TryDequeue(out var done))
        {
            if (decoding.GetValueOrDefault(done.Key) != done.Ticket)
            {
                done.Picture?.Dispose();
                continue;
            }

            decoding.Remove(done.Key);
            decodesLeft--;
            pictures.Add(done.Key, MapThumbnail.ToSprite(done.Picture));
        }
    }

    private void Forget(string key)
    {
        pictures.Forget(key);
        decoding.Remove(key);
    }

    /// <summary>Null for a placeholder or an unread header, which have no picture to show.</summary>
    private string? KeyOf(Entry entry) =>
        entry is { header: not null, fileName: { } name } ? ThumbnailCache.KeyOf(type, name) : null;

    /// <summary>The maps whose cells the view reaches.</summary>
    private (int First, int Count) InView()
    {
        var view = scroll.Rect.ScreenRect.Mapped(container.Matrix.Inverse);
        var top = container.Get<UiRect>().Bounds.Top;
        return grid.ItemsBetween(top - view.Top, top - view.Bottom, entries.Count);
    }

    /// <summary>Sizes the grid to the whole list and places the cards.</summary>
    private void Fit()
    {
        grid.itemCount = entries.Count;
        grid.Arrange();
    }

    private sealed class Entry(string? fileName)
    {
        public string? fileName { get; } = fileName;

        /// <summary>True for a placeholder, which has nothing to read.</summary>
        public bool isRead { get; set; } = fileName is null;

        public EditorMapData? header { get; set; }

        /// <summary>Its counts have been asked for on this visit of the tab.</summary>
        public bool isCounted { get; set; }
    }
}
