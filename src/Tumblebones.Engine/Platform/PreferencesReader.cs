using System.Text;
using System.Text.Json;

namespace Tumblebones.Engine;

/// <summary>
/// Reads the preferences' object of texts key by key, so that one bad key or value, or a file cut short, costs only
/// itself: the device's identifier among them is the player's only key to his shared maps. After a stretch that is no
/// JSON (a crash's run of zero bytes, a raw tab, a lost comma, a word that is no value) it reads on from the next key.
/// </summary>
internal static class PreferencesReader
{
    /// <returns>The good keys, and whether the file held nothing else.</returns>
    public static (Dictionary<string, string> Kept, bool IsWhole) Read(ReadOnlySpan<byte> json)
    {
        // A text editor may have saved it with a byte-order mark, which the JSON reader takes for a bad value.
        if (json.StartsWith(Encoding.UTF8.Preamble))
        {
            json = json[Encoding.UTF8.Preamble.Length..];
        }

        var kept = new Dictionary<string, string>();
        int[]? closes = null;
        var at = SkipSpace(json, 0);
        var isWhole = at < json.Length && json[at] == '{';
        at = isWhole ? SkipSpace(json, at + 1) : NextKey(json, at);
        while (at < json.Length)
        {
            if (json[at] == '}')
            {
                // The object is closed here; anything after it is not the game's.
                isWhole &= SkipSpace(json, at + 1) == json.Length;
                return (kept, isWhole);
            }

            var afterKey = EndOfText(json, at);
            var colon = afterKey < 0 ? -1 : SkipSpace(json, afterKey);
            if (colon < 0 || colon == json.Length || json[colon] != ':')
            {
                isWhole = false;
                at = NextKey(json, at + 1);
                continue;
            }

            var key = TextOf(json[at..afterKey]);
            var valueAt = SkipSpace(json, colon + 1);
            var afterValue = EndOfValue(json, valueAt, ref closes);
            if (afterValue < 0)
            {
                isWhole = false;
                at = NextKey(json, valueAt);
                continue;
            }

            // A number where a text belongs is kept as its digits, which is how the store hands numbers out.
            var value = json[valueAt] == '"' ? TextOf(json[valueAt..afterValue])
                : IsNumber(json[valueAt..afterValue]) ? Encoding.UTF8.GetString(json[valueAt..afterValue])
                : null;
            isWhole &= json[valueAt] == '"' && key is not null && value is not null;
            if (key is not null && value is not null)
            {
                kept[key] = value;
            }

            at = SkipSpace(json, afterValue);
            if (at < json.Length && json[at] == ',')
            {
                at = SkipSpace(json, at + 1);
                isWhole &= at < json.Length && json[at] == '"';
            }
            else if (at < json.Length && json[at] != '}')
            {
                isWhole = false;
                at = NextKey(json, at);
            }
        }

        // Cut short: the object was never closed.
        return (kept, false);
    }

    private static int SkipSpace(ReadOnlySpan<byte> json, int at)
    {
        while (at < json.Length && json[at] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')
        {
            at++;
        }

        return at;
    }

    /// <summary>Where the next key that looks whole begins: a text followed by a colon. The end when there is none.</summary>
    private static int NextKey(ReadOnlySpan<byte> json, int from)
    {
        for (var at = from; at < json.Length; at++)
        {
            if (json[at] == '"' && EndOfText(json, at) is var end and >= 0 && SkipSpace(json, end) is var colon
                && colon < json.Length && json[colon] == ':')
            {
                return at;
            }
        }

        return json.Length;
    }

    /// <summary>The end of the text that begins at <paramref name="at"/> with its quote; -1 when it is no well-made text.</summary>
    private static int EndOfText(ReadOnlySpan<byte> json, int at)
    {
        if (at >= json.Length || json[at] != '"')
        {
            return -1;
        }

        for (var i = at + 1; i < json.Length; i++)
        {
            switch (json[i])
            {
                case (byte)'"':
                    return i + 1;
                case (byte)'\\':
                    i++;
                    break;
                case < 0x20:
                    return -1;
            }
        }

        return -1;
    }

    /// <summary>
    /// The end of a value: a text, a number, a word, or a list or object however deep. -1 when no value can be made out.
    /// </summary>
    /// <param name="closes">Where each bracket of the file closes, found in one pass when the first is met.</param>
    private static int EndOfValue(ReadOnlySpan<byte> json, int at, ref int[]? closes)
    {
        if (at >= json.Length)
        {
            return -1;
        }

        switch (json[at])
        {
            case (byte)'"':
                return EndOfText(json, at);
            case (byte)'[' or (byte)'{':
                closes ??= MatchBrackets(json);
                return closes[at] > 0 ? closes[at] + 1 : -1;
            default:
                var end = at;
                while (end < json.Length && (char.IsAsciiLetterOrDigit((char)json[end]) || json[end] is (byte)'-' or (byte)'+' or (byte)'.'))
                {
                    end++;
                }

                // Only true, false and null are words of JSON; any other is damage, like a number that is none.
                return end > at && (IsNumber(json[at..end]) || json[at..end] is var word && (word.SequenceEqual("true"u8) || word.SequenceEqual("false"u8) || word.SequenceEqual("null"u8)))
                    ? end
                    : -1;
        }
    }

    /// <summary>
    /// For each opening bracket, where it closes; 0 where it never does. Counted rather than followed, so that no depth
    /// costs more than its length, and found once, so that a file of brackets that never close costs no more than its length.
    /// </summary>
    private static int[] MatchBrackets(ReadOnlySpan<byte> json)
    {
        var closes = new int[json.Length];
        var open = new Stack<int>();
        for (var i = 0; i < json.Length; i++)
        {
            switch (json[i])
            {
                case (byte)'"':
                    // A text that is not well made is passed over one quote at a time.
                    i = Math.Max(i, EndOfText(json, i) - 1);
                    break;
                case (byte)'[' or (byte)'{':
                    open.Push(i);
                    break;
                case (byte)']' or (byte)'}':
                    if (open.TryPop(out var start))
                    {
                        closes[start] = i;
                    }

                    break;
            }
        }

        return closes;
    }

    private static bool IsNumber(ReadOnlySpan<byte> text)
    {
        if (text.IsEmpty || text[0] is not ((byte)'-' or (>= (byte)'0' and <= (byte)'9')))
        {
            return false;
        }

        try
        {
            var reader = new Utf8JsonReader(text);
            return reader.Read() && reader.TokenType == JsonTokenType.Number && reader.BytesConsumed == text.Length;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // A text of bytes that are no UTF-8, or of a bad escape, is refused here, and only that key or value is lost.
    private static string? TextOf(ReadOnlySpan<byte> quoted)
    {
        try
        {
            var reader = new Utf8JsonReader(quoted);
            return reader.Read() ? reader.GetString() : null;
        }
        catch (Exception bad) when (bad is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
