namespace Tumblebones.Engine;

/// <summary>Breaks a text into lines and shrinks it until it fits a box. It allocates only when a text outgrows it.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    private const float ShrinkStep = 0.96f;
    private const float Tolerance = 1.001f;

    private (Vec2 Box, TextStyle Style, string Language)? fitted;

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>Each line's glyphs and its width in ems.</summary>
    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>The room that the text takes, outline included.</summary>
    public Vec2 Extent { get; private set; }

    /// <summary>True when even the smallest allowed size does not fit.</summary>
    public bool Overflows { get; private set; }

    public void Invalidate() => fitted = null;

    /// <summary>Lays the text out, unless nothing changed since the last time.</summary>
    public void Fit(ReadOnlySpan<char> text, Vec2 box, in TextStyle style)
    {
        if (fitted is { } last && last.Box == box && last.Style == style && last.Language == Fonts.Language)
        {
            return;
        }

        fitted = (box, style, Fonts.Language);
        Glyphs.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            Glyphs.Add(Fonts.Find(rune.Value));
        }

        var smallest = style.Size * style.MinScale;
        FontSize = style.Size;
        while (!TryAtFontSize(box, style, splitsWords: FontSize <= smallest) && FontSize > smallest)
        {
            FontSize = MathF.Max(smallest, FontSize * ShrinkStep);
        }
    }

    private bool TryAtFontSize(Vec2 box, in TextStyle style, bool splitsWords)
    {
        var margin = 2 * style.Outline;
        var room = style.Wraps ? (box.X * Tolerance / FontSize) - margin : float.PositiveInfinity;
        var widest = 0f;
        Lines.Clear();
        for (var start = 0; start < Glyphs.Count;)
        {
            start = AddLine(start, room, splitsWords);
            widest = MathF.Max(widest, Lines[^1].Width);
        }

        Extent = Lines.Count == 0 ? default : new Vec2(widest + margin, 1 + ((Lines.Count - 1) * LineHeight)) * FontSize;
        Overflows = Extent.X > box.X * Tolerance || Extent.Y > box.Y * Tolerance;
        return !Overflows;
    }

    /// <summary>Adds the line that begins at a glyph, and returns where the next one begins.</summary>
    private int AddLine(int start, float room, bool splitsWords)
    {
        var width = 0f;
        var inked = 0f;
        (int At, float Width) lastBreak = default;
        for (var i = start; i < Glyphs.Count; i++)
        {
            var glyph = Glyphs[i];
            if (glyph.Character == '\n')
            {
                Lines.Add((start, i, inked));
                return i + 1;
            }

            if (i > start && LineBreaks.IsAllowed(Glyphs[i - 1].Character, glyph.Character))
            {
                lastBreak = (i, inked);
            }

            width += glyph.Advance;
            if (glyph.IsBlank)
            {
                continue;
            }

            if (width > room && i > start && (lastBreak.At > start || splitsWords))
            {
                var (end, lineWidth) = lastBreak.At > start ? lastBreak : (i, inked);
                Lines.Add((start, end, lineWidth));
                return end;
            }

            inked = width;
        }

        Lines.Add((start, Glyphs.Count, inked));
        return Glyphs.Count;
    }
}
