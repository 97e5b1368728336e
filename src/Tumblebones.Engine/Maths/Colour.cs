/*
 * Holds a colour as four floats, with parsing, blending and tinting. Nothing clamps the channels,
 * so arithmetic can carry them outside 0 to 1.
 */
using System.Globalization;

namespace Tumblebones.Engine;

/// <summary>Red, green, blue and opacity, each 0 to 1, not premultiplied.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    /// <summary>
    /// White at zero opacity, so a Lerp from here to White changes only the opacity and never
    /// passes through grey.
    /// </summary>
    public static Colour Clear => new(1, 1, 1, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Hex(string text)
    {
        // The "#" is optional. A null text becomes an empty span and ends in the FormatException
        // below.
        var digits = text.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8)
            || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
        {
            throw new FormatException($"\"{text}\" is not a colour.");
        }

        if (digits.Length == 6)
        {
            // An opaque alpha byte gives both forms one layout: "#ff8000" becomes 0xff8000ff,
            // which reads as 1, 0.502, 0, 1.
            bits = bits << 8 | 0xff;
        }

        return new((bits >> 24) / 255f, (bits >> 16 & 0xff) / 255f, (bits >> 8 & 0xff) / 255f, (bits & 0xff) / 255f);
    }

    public static Colour Lerp(Colour a, Colour b, float t) =>
        new(Maths.Lerp(a.R, b.R, t), Maths.Lerp(a.G, b.G, t), Maths.Lerp(a.B, b.B, t), Maths.Lerp(a.A, b.A, t));

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
