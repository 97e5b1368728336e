/*
 * Keeps one text as a buffer of characters and draws it fitted to a box. Text, Set and SetNumber
 * write the buffer through Set, which invalidates the layout only when the characters differ.
 * Inked and Draw call Fit before Corner, since the corner depends on the fitted Extent. Draw then
 * switches the painter to ems for DrawGlyphs, outline first and letters over it, and puts its
 * matrix back.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tumblebones.Engine;

/// <summary>A text with its layout, shared by all that show text. Showing numbers and drawing allocate nothing.</summary>
internal sealed class TextBlock
{
    // Capitals and Han characters both have their middle about this far above the baseline.
    private const float MiddleOverBaseline = 0.36f;
    private const int LongestNumber = 128;

    private readonly List<char> characters = [];
    [Transient] private readonly TextLayout layout = new();
    /// <summary>
    /// Null once Set has changed the characters; the next read of Text builds the string and keeps
    /// it, so text that is only drawn never makes one.
    /// </summary>
    private string? asString = "";

    public string Text
    {
        get => asString ??= new string(Characters);
        set
        {
            Set(value);
            // Comes after Set, which clears the cached string on a change; null is kept as an
            // empty text.
            asString = value ?? "";
        }
    }

    private ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    public void Set(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
        {
            return;
        }

        characters.Clear();
        characters.AddRange(text);
        asString = null;
        layout.Invalidate();
    }

    public void SetNumber(double value, string prefix, string suffix, string format)
    {
        Span<char> text = stackalloc char[prefix.Length + LongestNumber + suffix.Length];
        prefix.CopyTo(text);
        // A number that needs more than 128 characters leaves the count at 0, so only prefix and
        // suffix are shown.
        value.TryFormat(text.Slice(prefix.Length, LongestNumber), out var digits, format, CultureInfo.InvariantCulture);
        suffix.CopyTo(text[(prefix.Length + digits)..]);
        Set(text[..(prefix.Length + digits + suffix.Length)]);
    }

    public TextLayout Fit(Vec2 box, in TextStyle style)
    {
        layout.Fit(Characters, box, style);
        return layout;
    }

    /// <summary>Where the letters lie in a box; nowhere, at the box's middle, when there are none.</summary>
    public Rect Inked(Rect box, in TextStyle style)
    {
        if (characters.Count == 0)
        {
            return Rect.Around(box.Centre, Vec2.Zero);
        }

        Fit(box.Size, style);
        var corner = Corner(box, style);
        return new Rect(corner.X, corner.Y - layout.Extent.Y, layout.Extent.X, layout.Extent.Y);
    }

    public void Draw(Painter painter, Rect box, in TextStyle style, Colour colour)
    {
        var alpha = colour.A * painter.Opacity;
        if (characters.Count == 0 || alpha <= 0)
        {
            return;
        }

        Fit(box.Size, style);
        var corner = Corner(box, style);
        var outer = painter.Matrix;
        painter.Matrix *= new Affine(Vec2.Right * layout.FontSize, Vec2.Up * layout.FontSize, corner);

        // A whole outline would show through a fading letter.
        if (style.Outline > 0)
        {
            DrawGlyphs(painter, style, style.OutlineColour.WithAlpha(style.OutlineColour.A * colour.A), style.Outline, alpha < 1);
        }

        DrawGlyphs(painter, style, colour, outline: 0, isHollow: false);
        painter.Matrix = outer;
    }

    /// <summary>The top left of the fitted text.</summary>
    private Vec2 Corner(Rect box, in TextStyle style) => new(
        box.Left + Share(style.Horizontal) * (box.Width - layout.Extent.X),
        box.Top - Share(style.Vertical) * (box.Height - layout.Extent.Y));

    private static float Share(Align align) => align switch
    {
        Align.Start => 0,
        Align.End => 1,
        _ => 0.5f,
    };

    /// <summary>The painter's unit is an em, and its origin the text's top left.</summary>
    private void DrawGlyphs(Painter painter, in TextStyle style, Colour colour, float outline, bool isHollow)
    {
        var faded = painter.Faded(colour);
        var room = layout.Extent.X / layout.FontSize - 2 * style.Outline;
        // Measured downwards from the top: the first line is one em tall, so its baseline lies at
        // 0.86 and the second at 2.08.
        var baseline = 0.5f + MiddleOverBaseline;
        foreach (var (start, end, width) in layout.Lines)
        {
            var x = style.Outline + Share(style.Horizontal) * (room - width);
            for (var i = start; i < end; i++)
            {
                // Places run from left to right on screen, and Order names the glyph for each.
                var glyph = layout.Glyphs[layout.Order[i]];
                // A blank has no shape to stamp, but its advance still moves x.
                if (!glyph.IsBlank)
                {
                    var (texture, area) = glyph.Stamp(painter.PixelsPerUnit, outline, isHollow);
                    painter.Mesh.AddQuad(area with { X = area.X + x, Y = area.Y - baseline }, Painter.UnitSquare, faded);
                    painter.Flush(texture);
                }

                x += glyph.Advance;
            }

            baseline += TextLayout.LineHeight;
        }
    }
}
