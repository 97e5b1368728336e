using System.Globalization;
using System.Text;

namespace Tumblebones.Game;

/// <summary>
/// Holds a text that came from outside, from a map file's header or a server's reply, to a length that the screens can show.
/// Such a text is cut rather than refused, so that a map whose maker allowed longer names still opens; the cut never splits a
/// letter from its marks.
/// </summary>
public static class OutsideText
{
    /// <summary>
    /// Well beyond what a player can type as a name, an id or a path that a server makes, or what any screen shows of a name; the
    /// layout shows what fits of it.
    /// </summary>
    public const int MaxLength = 256;

    /// <summary>No character takes more than three bytes for each of its UTF-16 units.</summary>
    private const int MostBytes = (MaxLength * 3) + 3;

    public static string Cut(string text)
    {
        if (text.Length <= MaxLength)
        {
            return text;
        }

        // A boundary depends on nothing further than the next character, so the rest of a long text is never read.
        var head = text.AsSpan(0, Math.Min(text.Length, MaxLength + 2));
        var end = 0;
        while (end + StringInfo.GetNextTextElementLength(head[end..]) is var next && next <= MaxLength)
        {
            end = next;
        }

        // One letter with more marks than the bound keeps as many of them as fit.
        if (end == 0)
        {
            end = char.IsHighSurrogate(text[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        }

        return text[..end];
    }

    /// <summary>Decodes UTF-8, reading no more of it than the bound needs.</summary>
    public static string Decode(ReadOnlySpan<byte> utf8) => Cut(Encoding.UTF8.GetString(utf8[..Math.Min(utf8.Length, MostBytes)]));
}
