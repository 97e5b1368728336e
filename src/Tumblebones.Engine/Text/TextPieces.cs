using System.Text;

namespace Tumblebones.Engine;

/// <summary>
/// Cuts a text into what a layout places: a glyph for each character that a font draws alone, and a shaped piece for a word of a
/// joining script or for a letter with its marks.
/// </summary>
internal static class TextPieces
{
    /// <summary>A longer word is shaped in parts: a piece is drawn from one texture, whose size the atlas must take.</summary>
    private const int LongestPiece = 32;

    /// <summary>The piece that begins at a position, which then moves past it.</summary>
    public static Glyph Next(ReadOnlySpan<char> text, ref int at)
    {
        Rune.DecodeFromUtf16(text[at..], out var rune, out var length);
        var (start, end) = (at, at + length);
        var script = Scripts.ShapedScript(rune.Value);
        if (script == 0 && !AttachesAt(text, end))
        {
            at = end;
            return Fonts.Find(rune.Value);
        }

        while (end < text.Length && end - start < LongestPiece)
        {
            Rune.DecodeFromUtf16(text[end..], out var next, out var nextLength);
            if (!Scripts.Attaches(next.Value) && (script == 0 || Scripts.ShapedScript(next.Value) != script))
            {
                break;
            }

            end += nextLength;
        }

        at = end;
        return Fonts.FindShaped(text[start..end]);
    }

    private static bool AttachesAt(ReadOnlySpan<char> text, int at) =>
        at < text.Length && Rune.DecodeFromUtf16(text[at..], out var rune, out _) == System.Buffers.OperationStatus.Done
        && Scripts.Attaches(rune.Value);
}
