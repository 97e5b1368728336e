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
    private const int FramesBetweenUploads = 3 * 60;

    private readonly List<Texture> waiting = [];
    private Task<List<Move>>? packing;
    private int packedOnFrame;

    // While it runs, the packing alone uses these.
    private readonly List<(Texture Texture, SKRect Place)> residents = [];
    private SKSurface? page;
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

    /// <summary>Packs a page on another thread; unless hurried, it waits for that.</summary>
    public void Settle(bool isHurried)
    {
        var isRested = Math.Abs(Clock.Frame - packedOnFrame) >= FramesBetweenUploads;
        if (packing is null && waiting.Count >= FewestMovingIn && (isRested || !isHurried))
        {
            BeginPacking();
        }

        if (!isHurried || packing is { IsCompleted: true })
        {
            FinishPacking();
        }
    }

    /// <summary>Forgets every texture. The pages' images go with the textures that show them.</summary>
    public void Clear()
    {
        FinishPacking();
        waiting.Clear();
        residents.Clear();
        page?.Dispose();
        page = null;
    }

    private void BeginPacking()
    {
        Texture[] newcomers = [.. waiting.OrderByDescending(texture => texture.Image.Height)];
        waiting.Clear();
        packedOnFrame = Clock.Frame;
        packing = Task.Run(() => Pack(newcomers));
    }

    private void FinishPacking()
    {
        if (packing is null)
        {
            return;
        }

        foreach (var (texture, whole, place) in packing.GetAwaiter().GetResult())
        {
            texture.MoveTo(whole, place);
        }

        packing = null;
    }

    private List<Move> Pack(Texture[] newcomers)
    {
        var moves = new List<Move>();
        foreach (var texture in newcomers)
        {
            var place = Reserve(texture.Image.Width, texture.Image.Height, moves);
            page!.Canvas.DrawImage(texture.Image, place, default(SKSamplingOptions));
            residents.Add((texture, place));
        }

        Publish(moves);
        return moves;
    }

    private SKRect Reserve(int width, int height, List<Move> moves)
    {
        if (x + width + Gutter > PageSide)
        {
            shelfTop += shelfHeight + Gutter;
            (x, shelfHeight) = (Gutter, 0);
        }

        if (page is null || shelfTop + height + Gutter > PageSide)
        {
            TurnPage(moves);
        }

        var place = SKRect.Create(x, shelfTop, width, height);
        x += width + Gutter;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    private void TurnPage(List<Move> moves)
    {
        if (page is not null)
        {
            Publish(moves);
            page.Dispose();
        }

        residents.Clear();
        page = SKSurface.Create(Picture.Format(PageSide, PageSide));
        page.Canvas.Clear();
        (x, shelfTop, shelfHeight) = (Gutter, Gutter, 0);
    }

    private void Publish(List<Move> moves)
    {
        var snapshot = new Texture(page!.Snapshot(), Texture.Bilinear);
        moves.AddRange(residents.Select(resident => new Move(resident.Texture, snapshot, resident.Place)));
    }

    private readonly record struct Move(Texture Texture, Texture Page, SKRect Place);
}
