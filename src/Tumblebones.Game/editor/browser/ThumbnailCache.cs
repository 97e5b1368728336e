namespace Tumblebones.Game;

/// <summary>
/// The decoded pictures of the maps lately in view, so that a card scrolled back into view shows its picture at once. The
/// cache owns them, and cards only show them. Beyond those in use it keeps a few, and frees the least lately used.
/// </summary>
internal sealed class ThumbnailCache(int spare)
{
    private readonly Dictionary<string, LinkedListNode<(string Key, Sprite Sprite)>> byKey = [];

    /// <summary>The most lately used first.</summary>
    private readonly LinkedList<(string Key, Sprite Sprite)> byUse = [];

    public int Count => byKey.Count;

    public static string KeyOf(MapDataType type, string fileName) => $"{(int)type}/{fileName}";

    /// <summary>Counts as a use.</summary>
    public Sprite? Find(string key)
    {
        if (!byKey.TryGetValue(key, out var node))
        {
            return null;
        }

        byUse.Remove(node);
        byUse.AddFirst(node);
        return node.Value.Sprite;
    }

    public void Add(string key, Sprite sprite)
    {
        Forget(key);
        byKey[key] = byUse.AddFirst((key, sprite));
    }

    /// <summary>Frees the pictures beyond the spare ones, keeping those used since the last <paramref name="inUse"/> finds.</summary>
    public void Trim(int inUse)
    {
        while (byUse.Count > inUse + spare && byUse.Last is { } last)
        {
            Remove(last);
        }
    }

    public void Forget(string key)
    {
        if (byKey.TryGetValue(key, out var node))
        {
            Remove(node);
        }
    }

    public void Clear()
    {
        while (byUse.Last is { } last)
        {
            Remove(last);
        }
    }

    private void Remove(LinkedListNode<(string Key, Sprite Sprite)> node)
    {
        byUse.Remove(node);
        byKey.Remove(node.Value.Key);
        MapThumbnail.Release(node.Value.Sprite);
    }
}
