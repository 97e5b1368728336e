namespace Tumblebones.Engine;

/// <summary>Where a line may end: after a space (a zero-width one too) or a hyphen, and between Chinese or Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = " ,.!?:;)]}%×、。，．！？：；）」』】》”’…・ー～々ぁぃぅぇぉっゃゅょァィゥェォッャュョ";
    private const string NeverLast = "([{（「『【《“‘";
    private const int ZeroWidthSpace = 0x200B;

    public static bool IsAllowed(int before, int after)
    {
        if (IsOneOf(after, NeverFirst) || IsOneOf(before, NeverLast))
        {
            return false;
        }

        return before is ' ' or ZeroWidthSpace || (before == '-' && after > '9') || IsUnspaced(before) || IsUnspaced(after);
    }

    // Hangul is left out: Korean is written with spaces and reads best with its words whole.
    private static bool IsUnspaced(int character) =>
        character is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;

    private static bool IsOneOf(int character, string set) => character <= char.MaxValue && set.Contains((char)character);
}
