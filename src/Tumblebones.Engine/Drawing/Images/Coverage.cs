using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// Where a large texture shows anything, and where it hides what is behind it. Without a graphics card a clear pixel costs as
/// much as a painted one, and most of a sky or a tree is clear.
/// </summary>
internal sealed class Coverage
{
    public const int FewestPixels = 160 * 160;

    private const int CellWidth = 16;
    private const int CellHeight = 32;
    private const uint Opaque = 0xFF000000;

    public Coverage(SKPixmap pixmap)
    {
        var (width, height) = (pixmap.Width, pixmap.Height);
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var patches = new List<Rect>();
        for (var top = 0; top < height; top += CellHeight)
        {
            var bottom = Math.Min(top + CellHeight, height);
            var start = 0;
            for (var left = 0; left < width + CellWidth; left += CellWidth)
            {
                if (left < width && Shows(pixels, width, left, top))
                    continue;
                if (left > start)
                {
                    var corner = new Vec2((float)Math.Min(left, width) / width, 1 - (float)top / height);
                    patches.Add(Rect.Between(new Vec2((float)start / width, 1 - (float)bottom / height), corner));
                }

                start = left + CellWidth;
            }
        }

        Patches = [.. patches];
        ShownShare = patches.Sum(patch => patch.Width * patch.Height);

        // The last column and row may be smoothed against the view box.
        var solidRows = 1;
        while (solidRows < height && !pixels.Slice((height - 1 - solidRows) * width + 1, width - 2).ContainsAnyInRange(0u, Opaque - 1))
            solidRows++;
        SolidFoot = (float)(solidRows - 1) / height;
    }

    /// <summary>Parts of the unit square, y up, that do not overlap and outside which all is clear.</summary>
    public Rect[] Patches { get; }

    public float ShownShare { get; }

    /// <summary>The share of the height, from the bottom, that is opaque from side to side.</summary>
    public float SolidFoot { get; }

    /// <summary>Filtering blurs a pixel into its neighbours, so a cell also looks one pixel beyond its sides.</summary>
    private static bool Shows(ReadOnlySpan<uint> pixels, int width, int left, int top)
    {
        var (from, to) = (Math.Max(0, left - 1), Math.Min(width, left + CellWidth + 1));
        for (var row = Math.Max(0, top - 1); row <= top + CellHeight && row * width < pixels.Length; row++)
        {
            if (pixels[(row * width + from)..(row * width + to)].ContainsAnyExcept(0u))
                return true;
        }

        return false;
    }
}
