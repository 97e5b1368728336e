using System.Globalization;

namespace Tumblebones.Engine;

/// <summary>Note names and frequencies. Notes count semitones; middle C, "c4", is 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "c d ef g a b";
    private const int ConcertA = 69;
    private const float ConcertHertz = 440;

    public static float Hertz(int note) => ConcertHertz * MathF.Pow(2, (note - ConcertA) / (float)Octave);

    /// <summary>Reads a frequency ("220") or a note ("a3").</summary>
    public static float ParseHertz(string text) => char.IsLetter(text[0]) ? Hertz(ParseNote(text)) : RecipeLine.ParseNumber(text);

    /// <summary>Reads a note such as "c4", "f#5" or "bb3".</summary>
    public static int ParseNote(string text)
    {
        var semitone = ParseName(text, out var rest);
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{text}' is not a note");
        }

        return (octave + 1) * Octave + semitone;
    }

    /// <summary>Reads a letter with its sharp or flat as semitones above C, and hands back what follows.</summary>
    public static int ParseName(string text, out string rest)
    {
        var semitone = Letters.IndexOf(char.ToLowerInvariant(text[0]));
        if (semitone < 0)
        {
            throw new FormatException($"'{text}' does not start with a note's letter");
        }

        var shift = text.Length < 2 ? 0 : text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        rest = text[(shift == 0 ? 1 : 2)..];
        return semitone + shift;
    }
}
