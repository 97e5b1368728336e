using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Tumblebones.Engine;

/// <summary>
/// An SVG drawing and its chain of sizes, each twice the last. A size is rasterised from the vectors when first shown, so
/// art is as crisp in a close-up as in a whole-map picture and one bilinear look-up draws it.
/// </summary>
internal sealed class VectorArt : ISpriteSource, ITextureOwner
{
    private const int SmallestLevel = -4;
    private const int LargestLevel = 2;
    private const int Levels = LargestLevel - SmallestLevel + 1;
    private const float MostPixels = 3_000_000;
    private const float LongestSide = 4096;

    // Art keeps a coarse picture for good, to stand in while it is first rasterised: half size, or smaller for large art.
    private const int SketchLevel = -1;
    private const float MostSketchPixels = 150 * 150;

    // Enough to tell a tree's leaves from the sky between them, and to keep a gate's pillars or a rope whole.
    private const float MaskSide = 256;

    // Rounding in a matrix must not call for the next size.
    private const float Tolerance = 0.99f;

    private readonly Lazy<SKPicture?> parsed;
    private readonly int topLevel;
    private readonly int sketchLevel;
    private readonly Texture?[] textures = new Texture?[2 * Levels];
    private readonly Task<Texture>?[] coming = new Task<Texture>?[2 * Levels];
    private volatile Texture? sketch;
    private (byte[] Alpha, int Width, int Height)? mask;

    public VectorArt(string path, string text)
    {
        // Only the picture is kept: the document behind it is many times larger.
        parsed = new Lazy<SKPicture?>(() => SKSvg.CreateFromSvg(text).Picture);
        using var reader = XmlReader.Create(new StringReader(text));
        reader.MoveToContent();
        if (Numbers(reader.GetAttribute("viewBox")) is not [var left, var top, > 0 and var width, > 0 and var height])
        {
            throw new InvalidDataException($"{path} needs a viewBox.");
        }

        Frame = new Rect(left, -top - height, width, height);
        Border = Numbers(reader.GetAttribute("data-slice")) switch
        {
            [] => default,
            [var all] => new Border(all, all, all, all),
            [var across, var upright] => new Border(across, upright, across, upright),
            [var l, var t, var r, var b] => new Border(l, t, r, b),
            _ => throw new InvalidDataException($"{path}: data-slice takes one, two or four numbers."),
        };
        var largest = MathF.Min(MathF.Sqrt(MostPixels / (width * height)), LongestSide / MathF.Max(width, height));
        topLevel = Math.Clamp((int)MathF.Floor(MathF.Log2(largest)), SmallestLevel, LargestLevel);

        // Each level down has a quarter of the pixels.
        var sketched = MathF.Floor(MathF.Log(MostSketchPixels / (width * height), 4));
        sketchLevel = Math.Clamp((int)sketched, SmallestLevel, Math.Min(SketchLevel, topLevel));
    }

    /// <summary>The view box around the origin, y up.</summary>
    public Rect Frame { get; }

    public Border Border { get; }

    public bool IsRasterised => textures.Any(texture => texture is not null);

    /// <summary>Does the slow part of the first draw on another thread. A fault stays to be thrown by that draw.</summary>
    public Task Prepare() => Task.Run(() =>
    {
        if (parsed.Value is not null)
        {
            sketch = Rasterise(sketchLevel);
        }
    });

    public Texture TextureFor(float pixelsPerArtUnit, bool repeats, bool isHurried)
    {
        var level = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(pixelsPerArtUnit * Tolerance)), SmallestLevel, topLevel);
        var slot = Slot(level, repeats);
        if (textures[slot] is { } ready)
        {
            return ready;
        }

        // A zooming camera asks for the next size of everything at once. The last one serves for a frame or two.
        if (isHurried && StandIn(level, repeats) is { } standIn && !(coming[slot] ??= RasteriseAside(level)).IsCompleted)
        {
            return standIn;
        }

        var texture = coming[slot]?.GetAwaiter().GetResult() ?? Rasterise(level);
        (textures[slot], coming[slot]) = (texture, null);
        TextureStore.Add(this, texture, suitsAtlas: !repeats);
        return texture;
    }

    /// <summary>
    /// The most opaque of the mask's pixels around the point, those that a bilinear look-up would mix: the mask is smaller
    /// than the art is drawn, and an edge or a thin part must not slip between its pixels.
    /// </summary>
    public float OpacityAt(Vec2 share)
    {
        var (alpha, width, height) = mask ??= Mask();
        if (alpha.Length == 0)
        {
            return 0;
        }

        var (x, y) = (share.X * width - 0.5f, (1 - share.Y) * height - 0.5f);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var most = 0;
        for (var row = Math.Max(bottom, 0); row <= Math.Min(bottom + 1, height - 1); row++)
        {
            for (var column = Math.Max(left, 0); column <= Math.Min(left + 1, width - 1); column++)
            {
                most = Math.Max(most, alpha[row * width + column]);
            }
        }

        return most / 255f;
    }

    public void DropTextures()
    {
        foreach (var texture in textures)
        {
            texture?.Dispose();
        }

        Array.Clear(textures);
        Array.Clear(coming);
    }

    private static int Slot(int level, bool repeats) => level - SmallestLevel + (repeats ? Levels : 0);

    private Texture? StandIn(int level, bool repeats) =>
        (level < topLevel ? textures[Slot(level + 1, repeats)] : null)
        ?? (level > SmallestLevel ? textures[Slot(level - 1, repeats)] : null)
        ?? sketch;

    private Task<Texture> RasteriseAside(int level) => Task.Run(() => Rasterise(level));

    private Texture Rasterise(int level)
    {
        var scale = MathF.Pow(2, level);
        var (width, height) = ((int)MathF.Ceiling(Frame.Width * scale), (int)MathF.Ceiling(Frame.Height * scale));
        using var surface = SKSurface.Create(Picture.Format(width, height));
        surface.Canvas.Clear();
        if (parsed.Value is { } drawing)
        {
            surface.Canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
            surface.Canvas.DrawPicture(drawing);
        }

        using var pixels = surface.PeekPixels();
        var coverage = width * height >= Coverage.FewestPixels ? new Coverage(pixels) : null;
        return new Texture(surface.Snapshot(), Texture.Bilinear) { Coverage = coverage };
    }

    /// <summary>A small copy of the art's coverage, kept for good once asked for: taps ask it, drawing never does.</summary>
    private (byte[] Alpha, int Width, int Height) Mask()
    {
        var scale = MaskSide / MathF.Max(Frame.Width, Frame.Height);
        var (width, height) = (Math.Max(1, (int)MathF.Ceiling(Frame.Width * scale)), Math.Max(1, (int)MathF.Ceiling(Frame.Height * scale)));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        if (parsed.Value is not { } drawing)
        {
            return ([], width, height);
        }

        surface.Canvas.Clear();
        surface.Canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
        surface.Canvas.DrawPicture(drawing);
        using var pixels = surface.PeekPixels();
        var rows = pixels.GetPixelSpan();
        var alpha = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            rows.Slice(y * pixels.RowBytes, width).CopyTo(alpha.AsSpan(y * width));
        }

        return (alpha, width, height);
    }

    private static float[] Numbers(string? list)
    {
        var words = (list ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture));
    }
}
