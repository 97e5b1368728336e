using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// Copies small textures onto shared pages, so that the graphics card draws many sprites in one go. A texture is drawn
/// on its own in its first picture, and moves in before the next.
/// </summary>
internal sealed class Atlas
{
    public const int LargestSide = 400;

    // Pages that took this long to fill hold mostly sizes that the camera has left behind.
    private const int FramesToGoStale = 2 * 60;

    private readonly HashSet<Texture> offered = [];
    private readonly Queue<Texture> waiting = [];
    private readonly List<AtlasPage> pages = [];
    private GRRecordingContext? gpu;
    private int vacatedOnFrame;

    public void Offer(Texture texture)
    {
        if (offered.Add(texture))
        {
            waiting.Enqueue(texture);
        }
    }

    /// <summary>Moves in what is new. Call it between pictures.</summary>
    public void Settle()
    {
        if (gpu != Renderer.Gpu)
        {
            Vacate(pagesKept: 0);
            gpu = Renderer.Gpu;
        }

        while (waiting.TryDequeue(out var texture))
        {
            if (pages.Count > 0 && pages[^1].TryTake(texture))
            {
                continue;
            }

            if (pages.Count > 0 && Clock.Frame - vacatedOnFrame >= FramesToGoStale)
            {
                Clear();
                return;
            }

            pages.Add(new AtlasPage(gpu));
            pages[^1].TryTake(texture);
        }
    }

    /// <summary>Turns every texture out. One page is kept, because making a page stalls a frame.</summary>
    public void Clear() => Vacate(pagesKept: 1);

    private void Vacate(int pagesKept)
    {
        foreach (var texture in offered)
        {
            texture.Lodging = null;
        }

        vacatedOnFrame = Clock.Frame;
        offered.Clear();
        waiting.Clear();
        while (pages.Count > pagesKept)
        {
            pages[^1].Dispose();
            pages.RemoveAt(pages.Count - 1);
        }

        pages.ForEach(page => page.Clear());
    }
}
