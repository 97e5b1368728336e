namespace Tumblebones.Engine;

/// <summary>Numbers the sprites that clips show on one node, so that they can be keyed like any other value.</summary>
internal sealed class Flipbook
{
    private readonly List<Sprite?> pages;

    /// <param name="atRest">Page 0.</param>
    public Flipbook(Sprite? atRest)
    {
        pages = [atRest];
        Channel = new Channel(ChannelKind.Stepped, _ => 0, (node, page) => node.Picture = pages[(int)page]);
    }

    public Channel Channel { get; }

    public float PageOf(Sprite sprite)
    {
        if (!pages.Contains(sprite))
        {
            pages.Add(sprite);
        }

        return pages.IndexOf(sprite);
    }
}
