namespace Tumblebones.Engine;

/// <summary>
/// Breaks a text into lines and shrinks it until it fits a box. It reads no more of the text than the box can show, and keeps the
/// first lines of a text that does not fit. It allocates only when a text outgrows it.
/// </summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    private const float ShrinkStep = 0.96f;
    private const float Tolerance = 1.001f;

    /// <summary>Narrower glyphs, marks and joiners, ride on their neighbours and are not counted for the room of a line.</summary>
    private const float NarrowestGlyph = 0.1f;

    /// <summary>However large the box: more than a screen of small print.</summary>
    private const int MostGlyphs = 4096;

    private (Vec2 Box, TextStyle Style, string Language)? fitted;

    /// <summary>How far the text has been read into <see cref="Glyphs"/>, and how many glyphs it may give.</summary>
    private int read;
    private int budget;

    /// <summary>A line that does not wrap was left unread past its box, which depends on the size: read afresh at the next.</summary>
    private bool skipped;

    /// <summary>Some glyphs wait for their fonts, which a later frame finds: the text is laid out again until they have them.</summary>
    private bool hasStandIns;

    /// <summary>The glyphs read from the start of the text, in its order; the lines take the first of them.</summary>
    public List<Glyph> Glyphs { get; } = [];

    /// <summary>Each line's glyphs and its width in ems.</summary>
    public List<(int Start, int End, float Width)> Lines { get; } = [];

    /// <summary>For each place of a line, the glyph drawn there from the left: its own, unless right-to-left text turns it.</summary>
    public List<int> Order { get; } = [];

    public float FontSize { get; private set; }

    /// <summary>The room that the text takes, outline included.</summary>
    public Vec2 Extent { get; private set; }

    /// <summary>True when even the smallest allowed size does not fit, and the text is cut to the lines that do.</summary>
    public bool Overflows { get; private set; }

    public void Invalidate() => fitted = null;

    /// <summary>Lays the text out, unless nothing changed since the last time.</summary>
    public void Fit(ReadOnlySpan<char> text, Vec2 box, in TextStyle style)
    {
        if (fitted is { } last && last.Box == box && last.Style == style && last.Language == Fonts.Language && !hasStandIns)
        {
            return;
        }

        fitted = (box, style, Fonts.Language);
        (read, skipped) = (0, false);
        Glyphs.Clear();
        var smallest = style.Size * style.MinScale;
        budget = Budget(box, style, smallest);
        FontSize = style.Size;
        while (!TryAtFontSize(text, box, style, splitsWords: FontSize <= smallest) && FontSize > smallest)
        {
            FontSize = MathF.Max(smallest, FontSize * ShrinkStep);
        }

        VisualOrder.Arrange(Glyphs, Lines, Order);
        hasStandIns = Glyphs.Exists(glyph => glyph.IsStandIn);
    }

    /// <summary>As many glyphs as the box could show at the smallest size, were they all narrow.</summary>
    private static int Budget(Vec2 box, in TextStyle style, float smallest)
    {
        var perLine = (box.X * Tolerance / smallest) - (2 * style.Outline);
        var glyphs = MostLines(box.Y, smallest) * (MathF.Max(perLine, 0) / NarrowestGlyph + 2);
        return (int)Math.Clamp(glyphs, 1, MostGlyphs);
    }

    private static int MostLines(float height, float fontSize) =>
        Math.Max(1, 1 + (int)MathF.Floor((height * Tolerance / fontSize - 1) / LineHeight));

    private bool TryAtFontSize(ReadOnlySpan<char> text, Vec2 box, in TextStyle style, bool splitsWords)
    {
        var margin = 2 * style.Outline;
        var visible = (box.X * Tolerance / FontSize) - margin;
        var room = style.Wraps ? visible : float.PositiveInfinity;
        var mostLines = MostLines(box.Y, FontSize);
        var widest = 0f;
        if (skipped)
        {
            (read, skipped) = (0, false);
            Glyphs.Clear();
        }

        Overflows = false;
        Lines.Clear();
        for (var start = 0; Has(text, start);)
        {
            if (Lines.Count == mostLines)
            {
                Overflows = true;
                break;
            }

            start = AddLine(text, start, room, visible, splitsWords);
        }

        KeepLastGlyphCompany(room);
        foreach (var line in Lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        Extent = Lines.Count == 0 ? default : new Vec2(widest + margin, 1 + ((Lines.Count - 1) * LineHeight)) * FontSize;
        Overflows |= Extent.X > box.X * Tolerance || Extent.Y > box.Y * Tolerance || read < text.Length;
        return !Overflows;
    }

    /// <summary>
    /// A glyph alone on the last line reads as left over, above all in scripts without spaces: it takes the end of the line
    /// before along, from that line's last break, where the two still fit the room.
    /// </summary>
    private void KeepLastGlyphCompany(float room)
    {
        if (Lines.Count < 2 || Lines[^2].End != Lines[^1].Start || InkedGlyphs(Lines[^1].Start, Lines[^1].End) != 1)
        {
            return;
        }

        var (before, (start, end, _)) = (Lines[^2].Start, Lines[^1]);
        for (var at = start - 1; at > before; at--)
        {
            if (LineBreaks.IsAllowed(Glyphs[at - 1].LastCharacter, Glyphs[at].Character))
            {
                if (Inked(at, end) <= room)
                {
                    (Lines[^2], Lines[^1]) = ((before, at, Inked(before, at)), (at, end, Inked(at, end)));
                }

                return;
            }
        }
    }

    /// <summary>The width of the glyphs up to the last that draws, as a line measures it.</summary>
    private float Inked(int start, int end)
    {
        var (width, inked) = (0f, 0f);
        for (var i = start; i < end; i++)
        {
            width += Glyphs[i].Advance;
            inked = Glyphs[i].IsBlank ? inked : width;
        }

        return inked;
    }

    private int InkedGlyphs(int start, int end)
    {
        var count = 0;
        for (var i = start; i < end; i++)
        {
            count += Glyphs[i].IsBlank ? 0 : 1;
        }

        return count;
    }

    /// <summary>Whether the text has a glyph at a place within the budget, reading it if need be.</summary>
    private bool Has(ReadOnlySpan<char> text, int index)
    {
        while (Glyphs.Count <= index && read < text.Length && Glyphs.Count < budget)
        {
            Glyphs.Add(TextPieces.Next(text, ref read));
        }

        return index < Glyphs.Count;
    }

    /// <summary>Adds the line that begins at a glyph, and returns where the next one begins.</summary>
    /// <param name="visible">Past this width a line that does not wrap is out of sight, and the rest of it is not read.</param>
    private int AddLine(ReadOnlySpan<char> text, int start, float room, float visible, bool splitsWords)
    {
        var width = 0f;
        var inked = 0f;
        (int At, float Width) lastBreak = default;
        var i = start;
        for (; Has(text, i); i++)
        {
            var glyph = Glyphs[i];
            if (glyph.Character == '\n')
            {
                Lines.Add((start, i, inked));
                return i + 1;
            }

            if (i > start && LineBreaks.IsAllowed(Glyphs[i - 1].LastCharacter, glyph.Character))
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
            if (width > visible && float.IsPositiveInfinity(room))
            {
                // Nothing of this line was read ahead, since it never breaks: skip to the next one.
                var next = text[read..].IndexOf('\n');
                (read, skipped) = (next < 0 ? text.Length : read + next, true);
            }
        }

        Lines.Add((start, i, inked));
        return i;
    }
}
