using System.Globalization;
using System.Text;

namespace Tumblebones.Engine;

/// <summary>
/// Which characters a font cannot draw one by one: those of scripts whose letters join or reorder, and the marks that sit on a
/// letter. Everything else, Latin, Han and Hangul among it, keeps the quick path of one glyph a character.
/// </summary>
internal static class Scripts
{
    /// <summary>Below it, in Latin and its neighbours, no character attaches to another.</summary>
    private const int FirstMark = 0x0300;

    /// <summary>The blocks that need shaping, each with the script it belongs to and whether it runs from right to left.</summary>
    private static readonly (int First, int Last, int Script, bool IsRightToLeft)[] Shaped =
    [
        (0x0590, 0x05FF, 1, true),      // Hebrew
        (0x0600, 0x06FF, 2, true),      // Arabic
        (0x0700, 0x074F, 3, true),      // Syriac
        (0x0750, 0x077F, 2, true),
        (0x0780, 0x07BF, 4, true),      // Thaana
        (0x07C0, 0x07FF, 5, true),      // N'Ko
        (0x0800, 0x089F, 6, true),      // Samaritan, Mandaic
        (0x08A0, 0x08FF, 2, true),
        (0x0900, 0x0DFF, 7, false),     // the scripts of India and Sri Lanka
        (0x0E00, 0x0EFF, 8, false),     // Thai, Lao
        (0x0F00, 0x0FFF, 9, false),     // Tibetan
        (0x1000, 0x109F, 10, false),    // Myanmar
        (0x1780, 0x17FF, 11, false),    // Khmer
        (0x1800, 0x18AF, 12, false),    // Mongolian
        (0xFB1D, 0xFB4F, 1, true),
        (0xFB50, 0xFDFF, 2, true),
        (0xFE70, 0xFEFE, 2, true),
        (0x10800, 0x10FFF, 13, true),
        (0x1E800, 0x1EFFF, 14, true),
    ];

    /// <summary>The script of a character that needs shaping; 0 for any other.</summary>
    public static int ShapedScript(int character)
    {
        if (character < Shaped[0].First)
        {
            return 0;
        }

        foreach (var (first, last, script, _) in Shaped)
        {
            if (character >= first && character <= last)
            {
                return script;
            }
        }

        return 0;
    }

    /// <summary>A mark or joiner belongs to the letter before it and is shaped with it.</summary>
    public static bool Attaches(int character) =>
        character >= FirstMark && (character is 0x200C or 0x200D || Rune.GetUnicodeCategory(new Rune(character))
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);

    /// <summary>Zero-width controls of layout and direction: drawn as nothing, never as a missing glyph.</summary>
    public static bool IsInvisible(int character)
    {
        var rune = new Rune(character);
        return Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
    }

    public const sbyte RightToLeft = -1;
    public const sbyte LeftToRight = 1;

    /// <summary>A digit: read from left to right, but among right-to-left words it sides with them.</summary>
    public const sbyte Number = 2;

    /// <summary>The way a character runs; 0 for a space or a sign, which takes its neighbours' way.</summary>
    public static sbyte Direction(int character)
    {
        var rune = new Rune(character);
        if (Rune.IsDigit(rune))
        {
            return Number;
        }

        if (!Rune.IsLetter(rune))
        {
            return 0;
        }

        foreach (var (first, last, _, isRightToLeft) in Shaped)
        {
            if (character >= first && character <= last && isRightToLeft)
            {
                return RightToLeft;
            }
        }

        return LeftToRight;
    }
}
