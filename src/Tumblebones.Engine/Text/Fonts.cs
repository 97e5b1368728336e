using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tumblebones.Engine;

/// <summary>Finds each character in the system's fonts: Lato Black, then the language's Noto Sans, then any other.</summary>
public static class Fonts
{
    internal const float GlyphSize = 64;

    /// <summary>Names come from strangers, so the shaped pieces kept are bounded; textures already made stay with their glyphs.</summary>
    private const int MostShapedPieces = 4096;

    [KeptBetweenRuns] private static readonly Dictionary<string, SKTypeface?> Families = [];
    [KeptBetweenRuns] private static readonly Dictionary<(string Language, int Character), Glyph> Glyphs = [];
    [KeptBetweenRuns] private static readonly Dictionary<string, Dictionary<string, Glyph>> ShapedPieces = [];
    [KeptBetweenRuns] private static readonly Dictionary<SKTypeface, SKShaper> Shapers = [];

    /// <summary>Font matching makes a new typeface at each call: one of each face is kept, so that its shaper serves every piece.</summary>
    [KeptBetweenRuns] private static readonly Dictionary<(string Family, int Weight, SKFontStyleSlant Slant), SKTypeface> Matched = [];
    [KeptBetweenRuns] private static readonly Dictionary<(string Language, int Character), SKTypeface?> MatchedFor = [];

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

    /// <summary>A piece of text shaped as a whole, as <see cref="TextPieces"/> cuts it.</summary>
    internal static Glyph FindShaped(ReadOnlySpan<char> piece)
    {
        if (!ShapedPieces.TryGetValue(Language, out var pieces))
        {
            ShapedPieces[Language] = pieces = [];
        }

        var lookup = pieces.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!lookup.TryGetValue(piece, out var glyph))
        {
            if (pieces.Count >= MostShapedPieces)
            {
                pieces.Clear();
            }

            var text = piece.ToString();
            pieces[text] = glyph = MakeShaped(text);
        }

        return glyph;
    }

    private static Glyph Make(int character)
    {
        var rune = new Rune(character);
        if (Scripts.IsInvisible(character))
        {
            return new Glyph(character, 0);
        }

        using var font = Configured(FontWith(character));
        var text = rune.ToString();
        var shape = Rune.IsWhiteSpace(rune) ? null : SKTextBlob.Create(text, font);
        return new Glyph(character, font.MeasureText(text, out var ink) / GlyphSize, shape, ink);
    }

    private static Glyph MakeShaped(string piece)
    {
        var runes = piece.EnumerateRunes().Select(rune => rune.Value).ToArray();
        using var font = Configured(FontWithAll(runes));
        if (!Shapers.TryGetValue(font.Typeface, out var shaper))
        {
            Shapers[font.Typeface] = shaper = new SKShaper(font.Typeface);
        }

        // The shaper gives the glyphs from left to right, whichever way the script runs.
        var shaped = shaper.Shape(piece, font);
        var glyphs = Array.ConvertAll(shaped.Codepoints, code => (ushort)code);
        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, new float[glyphs.Length], bounds);
        var ink = SKRect.Empty;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (!bounds[i].IsEmpty)
            {
                var placed = SKRect.Create(bounds[i].Left + shaped.Points[i].X, bounds[i].Top + shaped.Points[i].Y, bounds[i].Width, bounds[i].Height);
                ink = ink.IsEmpty ? placed : SKRect.Union(ink, placed);
            }
        }

        var direction = runes.Select(Scripts.Direction).FirstOrDefault(way => way is Scripts.RightToLeft or Scripts.LeftToRight);
        if (ink.IsEmpty)
        {
            return new Glyph(runes[0], shaped.Width / GlyphSize, text: piece, last: runes[^1], direction: direction);
        }

        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(font, glyphs.Length);
        run.SetGlyphs(glyphs);
        run.SetPositions(shaped.Points);
        return new Glyph(runes[0], shaped.Width / GlyphSize, builder.Build(), ink, piece, runes[^1], direction);
    }

    private static SKFont Configured(SKFont font)
    {
        font.Subpixel = true;
        font.LinearMetrics = true;
        font.Hinting = SKFontHinting.None;
        return font;
    }

    /// <summary>The font of the first letter, unless it lacks a mark or letter of the piece that another font has.</summary>
    private static SKFont FontWithAll(int[] characters)
    {
        var font = FontWith(characters[0]);
        var missing = Array.Find(characters, character => !Scripts.IsInvisible(character) && !font.ContainsGlyph(character));
        if (missing == 0 || Match(missing) is not { } other)
        {
            return font;
        }

        var wider = new SKFont(other, GlyphSize);
        if (Array.TrueForAll(characters, character => Scripts.IsInvisible(character) || wider.ContainsGlyph(character)))
        {
            font.Dispose();
            return wider;
        }

        wider.Dispose();
        return font;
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

        return new SKFont(Match(character) ?? SKTypeface.Default, GlyphSize);
    }

    private static SKTypeface? Match(int character)
    {
        if (MatchedFor.TryGetValue((Language, character), out var kept))
        {
            return kept;
        }

        var found = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Language], character);
        if (found is not null && Matched.TryGetValue((found.FamilyName, found.FontWeight, found.FontSlant), out var known))
        {
            found.Dispose();
            found = known;
        }
        else if (found is not null)
        {
            Matched[(found.FamilyName, found.FontWeight, found.FontSlant)] = found;
        }

        return MatchedFor[(Language, character)] = found;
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
