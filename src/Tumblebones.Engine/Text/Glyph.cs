using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// One character in one font, or a piece of text shaped as a whole (a word of a joining script, a letter with its marks). Its
/// advance is in ems. It is drawn from white textures, one for each size in steps of half an octave: Skia's own text makes new
/// pixels in every frame in which a text swells or drifts.
/// </summary>
/// <param name="character">The first character of a piece.</param>
/// <param name="shape">At <see cref="Fonts.GlyphSize"/>, as is <paramref name="ink"/>; null for a blank.</param>
/// <param name="text">The characters of a piece.</param>
/// <param name="last">The last character of a piece.</param>
/// <param name="isStandIn">See <see cref="IsStandIn"/>.</param>
internal sealed class Glyph(
    int character,
    float advance,
    SKTextBlob? shape = null,
    SKRect ink = default,
    string? text = null,
    int? last = null,
    sbyte? direction = null,
    bool isStandIn = false)
    : ITextureOwner
{
    // A texture with some pixels to spare stays crisp between the pixels of the screen.
    private const float Oversampling = 1.3f;
    private const int StepsPerOctave = 2;
    private const float SmallestEm = 8;
    private const float LargestEm = 512;

    private readonly Dictionary<(int Step, float Outline, bool IsHollow), (Texture Texture, Rect Area)> stamps = [];

    public int Character => character;

    public int LastCharacter { get; } = last ?? character;

    /// <summary>The characters that it stands for.</summary>
    public string Text { get; } = text ?? char.ConvertFromUtf32(character);

    /// <summary>One of the ways of <see cref="Scripts.Direction"/>: that of its first letter, for a piece.</summary>
    public sbyte Direction { get; } = direction ?? Scripts.Direction(character);

    public float Advance => advance;

    public bool IsBlank => shape is null;

    /// <summary>A blank in the place of a character whose font is still to be found.</summary>
    public bool IsStandIn => isStandIn;

    /// <summary>The texture for a size on screen, and the area that it covers in ems from the glyph's origin, y up.</summary>
    /// <param name="outline">Thickens the glyph by so many ems.</param>
    /// <param name="isHollow">Leaves out the glyph itself, so that only its outline remains.</param>
    public (Texture Texture, Rect Area) Stamp(float pixelsPerEm, float outline, bool isHollow)
    {
        var step = (int)MathF.Ceiling(StepsPerOctave * MathF.Log2(Math.Clamp(pixelsPerEm * Oversampling, SmallestEm, LargestEm)));
        if (!stamps.TryGetValue((step, outline, isHollow), out var stamp))
        {
            stamps[(step, outline, isHollow)] = stamp = Rasterise(MathF.Pow(2, (float)step / StepsPerOctave), outline, isHollow);
            TextureStore.Add(this, stamp.Texture, suitsAtlas: true);
        }

        return stamp;
    }

    public void DropTextures()
    {
        foreach (var (texture, _) in stamps.Values)
        {
            texture.Dispose();
        }

        stamps.Clear();
    }

    private (Texture, Rect) Rasterise(float em, float outline, bool isHollow)
    {
        var (scale, margin) = (em / Fonts.GlyphSize, outline * em + 2);
        var scaledInk = SKMatrix.CreateScale(scale, scale).MapRect(ink);
        var box = SKRectI.Ceiling(SKRect.Inflate(scaledInk, margin, margin), outwards: true);
        using var surface = SKSurface.Create(Picture.Format(box.Width, box.Height));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
        (paint.IsStroke, paint.StrokeWidth) = (outline > 0, 2 * outline * Fonts.GlyphSize);
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.Scale(scale);
        canvas.DrawText(shape, 0, 0, paint);
        if (isHollow)
        {
            (paint.IsStroke, paint.BlendMode) = (false, SKBlendMode.DstOut);
            canvas.DrawText(shape, 0, 0, paint);
        }

        var area = new Rect(box.Left / em, -box.Bottom / em, box.Width / em, box.Height / em);
        return (new Texture(surface.Snapshot(), Texture.Bilinear), area);
    }
}
