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
    private const float Touching = 1e-5f;
    private const uint Opaque = 0xFF000000;

    private readonly float[] solidFeet;
    private readonly float cellsAcross;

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
                {
                    continue;
                }

                if (left > start)
                {
                    var corner = new Vec2((float)Math.Min(left, width) / width, 1 - (float)top / height);
                    patches.Add(Rect.Between(new Vec2((float)start / width, 1 - (float)bottom / height), corner));
                }

                start = left + CellWidth;
            }
        }

        Patches = [.. patches];
        Islands = Merge(Patches);
        Triangles = Triangulate(Patches);
        ShownShare = patches.Sum(patch => patch.Width * patch.Height);

        solidFeet = new float[(width + CellWidth - 1) / CellWidth];
        cellsAcross = (float)width / CellWidth;
        for (var column = 0; column < solidFeet.Length; column++)
        {
            solidFeet[column] = (float)SolidRows(pixels, width, column * CellWidth) / height;
        }
    }

    /// <summary>Parts of the unit square, y up, that do not overlap and outside which all is clear.</summary>
    public Rect[] Patches { get; }

    /// <summary>Boxes around the patches that touch. They meet nowhere, so no crack opens when they are cut and turned.</summary>
    public Rect[] Islands { get; }

    /// <summary>The patches as triangles that share every corner, so that no crack opens when they are turned.</summary>
    public Vec2[] Triangles { get; }

    public float ShownShare { get; }

    /// <summary>The share of the height, from the bottom, that is opaque all along a stretch of a texture that repeats.</summary>
    public float SolidFoot(float left, float right)
    {
        var least = 1f;
        for (var tile = MathF.Floor(left); tile < right; tile++)
        {
            var last = Math.Min(solidFeet.Length - 1, (int)((right - tile) * cellsAcross));
            for (var column = Math.Max(0, (int)((left - tile) * cellsAcross)); column <= last; column++)
            {
                least = MathF.Min(least, solidFeet[column]);
            }
        }

        return least;
    }

    private static Rect[] Merge(Rect[] patches)
    {
        var islands = new List<Rect>();
        foreach (var patch in patches)
        {
            var island = patch;
            while (islands.FindLastIndex(island.Grown(Touching).Overlaps) is >= 0 and var met)
            {
                island = island.Union(islands[met]);
                islands.RemoveAt(met);
            }

            islands.Add(island);
        }

        return [.. islands];
    }

    private static Vec2[] Triangulate(Rect[] patches)
    {
        var rows = patches.GroupBy(patch => patch.Y).Select(row => row.ToArray()).ToArray();
        var corners = new List<Vec2>();
        for (var row = 0; row < rows.Length; row++)
        {
            foreach (var patch in rows[row])
            {
                Fan(patch, patch.Top, rows[Math.Max(row - 1, 0)], apex: (patch.Right, patch.Bottom));
                Fan(patch, patch.Bottom, rows[Math.Min(row + 1, rows.Length - 1)], apex: (patch.Left, patch.Top));
            }
        }

        return [.. corners];

        // Cuts one side of a patch wherever a patch of the next row has a corner on it.
        void Fan(Rect patch, float y, Rect[] neighbours, Vec2 apex)
        {
            var from = patch.Left;
            foreach (var neighbour in neighbours)
            {
                CutAt(neighbour.Left);
                CutAt(neighbour.Right);
            }

            CutAt(patch.Right);

            void CutAt(float x)
            {
                if (x > from && x <= patch.Right)
                {
                    corners.AddRange([new Vec2(from, y), new Vec2(x, y), apex]);
                    from = x;
                }
            }
        }
    }

    /// <summary>The outermost pixels may be smoothed against the view box, and the topmost row blurs into the next.</summary>
    private static int SolidRows(ReadOnlySpan<uint> pixels, int width, int left)
    {
        var (from, to) = (Math.Max(1, left - 1), Math.Min(width - 1, left + CellWidth + 1));
        var rows = 0;
        for (var start = pixels.Length - 2 * width; start >= 0 && from < to; start -= width, rows++)
        {
            if (pixels[(start + from)..(start + to)].ContainsAnyInRange(0u, Opaque - 1))
            {
                break;
            }
        }

        return rows;
    }

    /// <summary>Filtering blurs a pixel into its neighbours, so a cell also looks one pixel beyond its sides.</summary>
    private static bool Shows(ReadOnlySpan<uint> pixels, int width, int left, int top)
    {
        var (from, to) = (Math.Max(0, left - 1), Math.Min(width, left + CellWidth + 1));
        for (var row = Math.Max(0, top - 1); row <= top + CellHeight && row * width < pixels.Length; row++)
        {
            if (pixels[(row * width + from)..(row * width + to)].ContainsAnyExcept(0u))
            {
                return true;
            }
        }

        return false;
    }
}
