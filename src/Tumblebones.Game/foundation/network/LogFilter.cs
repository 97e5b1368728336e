using System.Text;
using System.Text.RegularExpressions;

namespace Tumblebones.Game;

/// <summary>
/// Makes text from a server fit for the log. It stays on one line, so that no reply can pass for a line of the game's own, it is
/// cut short, so that no server can crowd the game's own lines out of the log, and the device id, which works as the login, is
/// masked.
/// </summary>
public static class LogFilter
{
    /// <summary>Enough for any reply that a person would read whole.</summary>
    public const int MaxLength = 300;

    private const string Mask = "***";

    /// <summary>Shorter values are not ids: masking a letter or two would mask them all over the log.</summary>
    private const int ShortestSecret = 8;

    // Finds the id by its key before it is known, also in a reply that is cut short or echoes the request.
    private static readonly Regex DeviceIdField = new("""(?<=kpUdid[\\"']*\s?[:=])\s*\\?(?:"[^"]*"?|[^&,}\s]+)""");

    // Replaced, never changed, so that worker threads can read it without a lock.
    private static string[] secrets = [];

    /// <summary>Masks this value from now on, wherever it turns up, unless it is too short to be an id.</summary>
    public static void Conceal(string secret)
    {
        if (secret.Length >= ShortestSecret && !secrets.Contains(secret))
        {
            secrets = [.. secrets, secret];
        }
    }

    public static string Clean(string text)
    {
        foreach (var secret in secrets)
        {
            text = text.Replace(secret, Mask, StringComparison.Ordinal);
        }

        return OneShortLine(DeviceIdField.Replace(text, Mask));
    }

    /// <summary>Line breaks and control characters written as escapes, and no more than <see cref="MaxLength"/> of it.</summary>
    private static string OneShortLine(string text)
    {
        var line = new StringBuilder(Math.Min(text.Length, MaxLength + 1));
        foreach (var letter in text)
        {
            if (line.Length >= MaxLength)
            {
                // Half a pair of surrogates is no letter at all.
                if (char.IsHighSurrogate(line[^1]))
                {
                    line.Length--;
                }

                return line.Append('…').ToString();
            }

            _ = letter switch
            {
                '\n' => line.Append(@"\n"),
                '\r' => line.Append(@"\r"),
                '\t' => line.Append(@"\t"),
                _ when char.IsControl(letter) || letter is '\u2028' or '\u2029' => line.Append($@"\u{(int)letter:X4}"),
                _ => line.Append(letter),
            };
        }

        return line.ToString();
    }
}
