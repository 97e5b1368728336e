using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// Gathers small textures on shared pages, so that the graphics card draws many sprites in one go. A new texture is drawn
/// on its own until there are enough to move in together, because a changed page has to be uploaded again whole.
/// </summary>
internal sealed class Atlas
{
    public const int FewestMovingIn = 24;

    private const int PageSide = 1024;
    private const int LargestSide = 400;
    private const int Gutter = 2;

    private readonly List<Texture> waiting = [];
    private readonly List<(Texture Texture, SKRect Place)> residents = [];
    private SKSurface? page;
    private SKImage? snapshot;
    private int x;
    private int shelfTop;
    private int shelfHeight;

    public void Offer(Texture texture)
    {
        if (Math.Max(texture.Image.Width, texture.Image.Height) <= LargestSide)
        {
            waiting.Add(texture);
        }
    }

    public void Settle()
    {
        if (waiting.Count < FewestMovingIn)
        {
            return;
        }

        waiting.Sort(static (a, b) => b.Image.Height - a.Image.Height);
        foreach (var texture in waiting)
        {
            var place = Reserve(texture.Image.Width, texture.Image.Height);
            page!.Canvas.DrawImage(texture.Image, place, default(SKSamplingOptions));
            texture.Image.Dispose();
            residents.Add((texture, place));
        }

        waiting.Clear();
        Publish();
    }

    /// <summary>Forgets every texture. The pages' images go with the textures that show them.</summary>
    public void Clear()
    {
        waiting.Clear();
        residents.Clear();
        page?.Dispose();
        (page, snapshot) = (null, null);
    }

    private SKRect Reserve(int width, int height)
    {
        if (x + width + Gutter > PageSide)
        {
            shelfTop += shelfHeight + Gutter;
            (x, shelfHeight) = (Gutter, 0);
        }

        if (page is null || shelfTop + height + Gutter > PageSide)
        {
            TurnPage();
        }

        var place = SKRect.Create(x, shelfTop, width, height);
        x += width + Gutter;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    private void TurnPage()
    {
        if (page is not null)
        {
            Publish();
            page.Dispose();
        }

        residents.Clear();
        snapshot = null;
        page = SKSurface.Create(Picture.Format(PageSide, PageSide));
        page.Canvas.Clear();
        (x, shelfTop, shelfHeight) = (Gutter, Gutter, 0);
    }

    private void Publish()
    {
        var stale = snapshot;
        snapshot = page!.Snapshot();
        foreach (var (texture, place) in residents)
        {
            texture.MoveTo(snapshot, place);
        }

        // A page that took nothing new hands out the same image again.
        if (stale != snapshot)
        {
            stale?.Dispose();
        }
    }
}
