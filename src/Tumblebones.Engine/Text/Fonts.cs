using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tumblebones.Engine;

/// <summary>Finds each character in the system's fonts: Lato Black, then the language's Noto Sans, then any other.</summary>
public static class Fonts
{
    internal const float GlyphSize = 64;

    /// <summary>Names come from strangers, so the glyphs and shaped pieces kept are bounded; textures already made stay with their glyphs.</summary>
    private const int MostShapedPieces = 4096;

    private const int MostGlyphs = 8192;

    /// <summary>
    /// Asking the system for a font costs a third of a millisecond, and more memory at each call. A frame asks this often at
    /// most: what is left waits for the next frames, and its text is laid out again once it has its font.
    /// </summary>
    private const int MostLookupsPerFrame = 8;

    /// <summary>A range of characters of one script or kind mostly takes one font or two: it is not asked for again and again.</summary>
    private const int MostLookupsPerRange = 8;

    private const int RangeBits = 8;

    /// <summary>The width of a glyph that waits for its font: about that of a letter.</summary>
    private const float StandInAdvance = 0.5f;

    [KeptBetweenRuns] private static readonly Dictionary<string, SKTypeface?> Families = [];
    [KeptBetweenRuns] private static readonly Dictionary<(string Language, int Character), Glyph> Glyphs = [];
    [KeptBetweenRuns] private static readonly Dictionary<string, Dictionary<string, Glyph>> ShapedPieces = [];
    [KeptBetweenRuns] private static readonly Dictionary<SKTypeface, SKShaper> Shapers = [];

    /// <summary>Font matching makes a new typeface at each call: one of each face is kept, so that its shaper serves every piece.</summary>
    [KeptBetweenRuns] private static readonly Dictionary<(string Family, int Weight, SKFontStyleSlant Slant), SKTypeface> Matched = [];

    /// <summary>The fonts that the system gave for the characters of each range, and how often it was asked.</summary>
    [KeptBetweenRuns] private static readonly Dictionary<(string Language, int Range), (List<SKTypeface> Found, int Asked)> RangeFonts = [];

    /// <summary>A font of each matched face, to ask whether it has a character.</summary>
    [KeptBetweenRuns] private static readonly Dictionary<SKTypeface, SKFont> Probes = [];

    private static int lookupFrame = -1;
    private static int lookupsLeft;

    /// <summary>How often the system has been asked for a font since the process began.</summary>
    internal static int Lookups { get; private set; }

    /// <summary>The glyphs kept for characters drawn alone.</summary>
    internal static int KeptGlyphs => Glyphs.Count;

    /// <summary>"en", "zh", "ja" or "ko". The same Han character is shaped differently in each.</summary>
    public static string Language { get; set; } = "en";

    /// <summary>A glyph stands in for one whose font waits for a later frame, and is not kept.</summary>
    internal static Glyph Find(int character)
    {
        if (!Glyphs.TryGetValue((Language, character), out var glyph))
        {
            glyph = Make(character);
            if (!glyph.IsStandIn)
            {
                if (Glyphs.Count >= MostGlyphs)
                {
                    Glyphs.Clear();
                }

                Glyphs[(Language, character)] = glyph;
            }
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

        if (FontWith(character) is not { } found)
        {
            return new Glyph(character, StandInAdvance, isStandIn: true);
        }

        using var font = Configured(found);
        var text = rune.ToString();
        var shape = Rune.IsWhiteSpace(rune) ? null : SKTextBlob.Create(text, font);
        return new Glyph(character, font.MeasureText(text, out var ink) / GlyphSize, shape, ink);
    }

    private static Glyph MakeShaped(string piece)
    {
        var runes = piece.EnumerateRunes().Select(rune => rune.Value).ToArray();
        using var font = Configured(FontWithAll(runes) ?? new SKFont(SKTypeface.Default, GlyphSize));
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

    /// <summary>
    /// The font of the first letter, unless it lacks a mark or letter of the piece that another font has. A piece is shaped
    /// whole at once, so its lookups are not put off.
    /// </summary>
    private static SKFont? FontWithAll(int[] characters)
    {
        var font = FontWith(characters[0], mayWait: false)!;
        var missing = Array.Find(characters, character => !Scripts.IsInvisible(character) && !font.ContainsGlyph(character));
        if (missing == 0 || Match(missing, mayWait: false, out _) is not { } other)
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

    /// <summary>Null when the character's font is left for a later frame.</summary>
    private static SKFont? FontWith(int character, bool mayWait = true)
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

        var match = Match(character, mayWait, out var waits);
        return waits ? null : new SKFont(match ?? SKTypeface.Default, GlyphSize);
    }

    /// <summary>
    /// A font of the system that has the character: one found before for its range, or one that the system is asked for. Null
    /// when there is none, or when this frame has asked enough and the character <paramref name="waits"/>.
    /// </summary>
    private static SKTypeface? Match(int character, bool mayWait, out bool waits)
    {
        waits = false;
        var range = (Language, character >> RangeBits);
        var (found, asked) = RangeFonts.GetValueOrDefault(range, ([], 0));
        if (found.Find(typeface => ProbeOf(typeface).ContainsGlyph(character)) is { } known)
        {
            return known;
        }

        if (asked >= MostLookupsPerRange)
        {
            return null;
        }

        // The frames that catch up before a drawn one share its share.
        if (lookupFrame != Clock.Picture)
        {
            (lookupFrame, lookupsLeft) = (Clock.Picture, MostLookupsPerFrame);
        }

        // Outside the frames (a check, a measure) nothing is drawn later, so everything is looked up at once.
        if (mayWait && Loop.IsInFrame && lookupsLeft <= 0)
        {
            waits = true;
            return null;
        }

        (lookupsLeft, Lookups) = (lookupsLeft - 1, Lookups + 1);
        RangeFonts[range] = (found, asked + 1);
        var match = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [Language], character);
        if (match is null)
        {
            return null;
        }

        if (Matched.TryGetValue((match.FamilyName, match.FontWeight, match.FontSlant), out var same))
        {
            match.Dispose();
            match = same;
        }
        else
        {
            Matched[(match.FamilyName, match.FontWeight, match.FontSlant)] = match;
        }

        if (!found.Contains(match))
        {
            found.Add(match);
        }

        return match;
    }

    private static SKFont ProbeOf(SKTypeface typeface)
    {
        if (!Probes.TryGetValue(typeface, out var probe))
        {
            Probes[typeface] = probe = new SKFont(typeface, GlyphSize);
        }

        return probe;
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
