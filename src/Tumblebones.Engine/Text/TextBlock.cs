using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>A text with its layout, shared by all that show text. Showing numbers and drawing allocate nothing.</summary>
internal sealed class TextBlock
{
    // Capitals and Han characters both have their middle about this far above the baseline.
    private const float MiddleOverBaseline = 0.36f;
    private const int LongestNumber = 128;

    [KeptBetweenRuns] private static readonly SKPaint FillPaint = new() { IsAntialias = true };

    [KeptBetweenRuns] private static readonly SKPaint OutlinePaint = new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly List<char> characters = [];
    [Transient] private readonly TextLayout layout = new();
    private string? asString = "";

    public string Text
    {
        get => asString ??= new string(Characters);
        set
        {
            Set(value);
            asString = value ?? "";
        }
    }

    private ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;
        characters.Clear();
        characters.AddRange(text);
        asString = null;
        layout.Invalidate();
    }

    public void SetNumber(double value, string prefix, string suffix, string format)
    {
        Span<char> text = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(text);
        value.TryFormat(text.Slice(prefix.Length, LongestNumber), out var digits, format, CultureInfo.InvariantCulture);
        suffix.CopyTo(text[(prefix.Length + digits)..]);
        Set(text[..(prefix.Length + digits + suffix.Length)]);
    }

    public TextLayout Fit(Vec2 box, in TextStyle style)
    {
        layout.Fit(Characters, box, style);
        return layout;
    }

    public void Draw(Painter painter, Rect box, in TextStyle style, Colour colour)
    {
        var alpha = colour.A * painter.Opacity;
        if (characters.Count == 0 || alpha <= 0)
            return;

        Fit(box.Size, style);
        var canvas = painter.Canvas;
        var hasOutline = style.Outline > 0;
        var extent = new Rect(
            box.Left + Share(style.Horizontal) * (box.Width - layout.Extent.X),
            box.Top - layout.Extent.Y - Share(style.Vertical) * (box.Height - layout.Extent.Y),
            layout.Extent.X,
            layout.Extent.Y);

        // Faded one by one, the outlines would show through the letters and each other.
        var fadesAsOne = hasOutline && alpha < 1;
        var depth = fadesAsOne ? LayerEffect.Fade(canvas, extent.Grown(layout.FontSize / 2), alpha) : canvas.Save();
        var scale = layout.FontSize / Fonts.GlyphSize;
        canvas.Translate(extent.Left, extent.Top);
        canvas.Scale(scale, -scale);
        if (hasOutline)
        {
            OutlinePaint.Color = ToSkia(style.OutlineColour);
            OutlinePaint.StrokeWidth = 2 * style.Outline * Fonts.GlyphSize;
            DrawGlyphs(canvas, style, OutlinePaint);
        }

        FillPaint.Color = ToSkia(colour.WithAlpha(fadesAsOne ? 1 : alpha));
        DrawGlyphs(canvas, style, FillPaint);
        canvas.RestoreToCount(depth);
    }

    private static SKColor ToSkia(Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);

    private static float Share(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };

    // A glyph at a time, from shapes made once: a shape for the whole text would be made anew for every new score.
    private void DrawGlyphs(SKCanvas canvas, in TextStyle style, SKPaint paint)
    {
        var room = layout.Extent.X / layout.FontSize - 2 * style.Outline;
        var baseline = 0.5f + MiddleOverBaseline;
        foreach (var (start, end, width) in layout.Lines)
        {
            var x = style.Outline + Share(style.Horizontal) * (room - width);
            for (var i = start; i < end; i++)
            {
                var glyph = layout.Glyphs[i];
                if (glyph.Shape is not null)
                    canvas.DrawText(glyph.Shape, x * Fonts.GlyphSize, baseline * Fonts.GlyphSize, paint);
                x += glyph.Advance;
            }

            baseline += TextLayout.LineHeight;
        }
    }
}
