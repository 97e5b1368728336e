using System.Text;
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Finds each character in the system's fonts: Lato Black, then the language's Noto Sans, then any other.</summary>
public static class Fonts
{
    internal const float GlyphSize = 64;

    [KeptBetweenRuns] private static readonly Dictionary<string, SKTypeface?> Families = [];
    [KeptBetweenRuns] private static readonly Dictionary<(string Language, int Character), Glyph> Glyphs = [];

    /// <summary>"en", "zh", "ja" or "ko". The same Han character is shaped differently in each.</summary>
    public static string Language { get; set; } = "en";

    internal static Glyph Find(int character)
    {
        if (!Glyphs.TryGetValue((Language, character), out var glyph))
        {
            Glyphs[(Language, character)] = glyph = Make(character);
        }

        return glyph;
    }

    private static Glyph Make(int character)
    {
        var rune = new Rune(character);
        if (Rune.IsControl(rune))
        {
            return new Glyph(character, 0);
        }

        using var font = FontWith(character);
        font.Subpixel = true;
        font.LinearMetrics = true;
        font.Hinting = SKFontHinting.None;
        var text = rune.ToString();
        var shape = Rune.IsWhiteSpace(rune) ? null : SKTextBlob.Create(text, font);
        return new Glyph(character, font.MeasureText(text, out var ink) / GlyphSize, shape, ink);
    }

    private static SKFont FontWith(int character)
    {
        var regional = Language switch
        {
            "ja" => "Noto Sans CJK JP",
            "ko" => "Noto Sans CJK KR",
            _ => "Noto Sans CJK SC",
        };
        foreach (var name in (ReadOnlySpan<string>)["Lato", regional])
        {
            if (Family(name) is not { } typeface)
            {
                continue;
            }

            var font = new SKFont(typeface, GlyphSize);
            if (font.ContainsGlyph(character))
            {
                return font;
            }

            font.Dispose();
        }

        var match = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Language], character);
        return new SKFont(match ?? SKTypeface.Default, GlyphSize);
    }

    private static SKTypeface? Family(string name)
    {
        if (!Families.TryGetValue(name, out var typeface))
        {
            // The set gives the nearest real weight; matching by family would fake a bolder one.
            using var styles = SKFontManager.Default.GetFontStyles(name);
            using var black = new SKFontStyle(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            Families[name] = typeface = styles.Count > 0 ? styles.CreateTypeface(black) : null;
        }

        return typeface;
    }
}
