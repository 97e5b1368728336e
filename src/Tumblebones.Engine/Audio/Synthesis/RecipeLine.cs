/*
 * Turns recipe text into lines that a reader callback interprets. ReadAll builds each line, hands
 * it over and then checks that no option is left, so the accessors remove an option as they read
 * it. Faults are thrown as FormatException anywhere below and gain their line number in ReadAll
 * alone.
 */
using System.Globalization;

namespace Tumblebones.Engine;

/// <summary>One line of a recipe: a head word, plain words, name=value options, and a pattern after a colon.</summary>
internal sealed class RecipeLine
{
    /// <summary>
    /// Filled by the constructor and emptied by Text; what remains after the reader returns is an
    /// error.
    /// </summary>
    private readonly Dictionary<string, string> unreadOptions = [];

    private RecipeLine(string text)
    {
        // Only the first colon separates, so later ones stay in the pattern.
        var halves = text.Split(':', 2, StringSplitOptions.TrimEntries);
        Pattern = halves.Length > 1 ? halves[1] : null;
        var words = Split(halves[0]);
        Head = words.Length > 0 ? words[0] : throw new FormatException("a line must start with a name");
        foreach (var word in words.Skip(1))
        {
            // Just one '=' with something after it makes an option; "a=" and "a=b=c" become plain
            // words. A repeated name keeps its last value.
            if (word.Split('=') is [var name, { Length: > 0 } value])
            {
                unreadOptions[name] = value;
            }
            else
            {
                Words.Add(word);
            }
        }
    }

    public string Head { get; }

    public List<string> Words { get; } = [];

    public string? Pattern { get; }

    /// <summary>
    /// Hands each line to the reader. A fault, or an option that the reader left unread, is reported with its line.
    /// </summary>
    public static void ReadAll(string text, Action<RecipeLine> reader)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || lines[i][0] == '#')
            {
                continue;
            }

            try
            {
                var line = new RecipeLine(lines[i]);
                reader(line);
                if (line.unreadOptions.Count > 0)
                {
                    throw new FormatException($"'{line.unreadOptions.Keys.First()}' is not an option here");
                }
            }
            catch (FormatException fault)
            {
                // Blank and comment lines count towards the number, so it matches the text as
                // written. Other exception types pass through without a line number.
                throw new FormatException($"line {i + 1}: {fault.Message}", fault);
            }
        }
    }

    public static string[] Split(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    public static float ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"'{text}' is not a number");

    /// <summary>A plain word that must be a number above 0.</summary>
    public float Argument(int index) =>
        index < Words.Count && ParseNumber(Words[index]) is > 0 and var number
            ? number
            : throw new FormatException($"'{Head}' needs {index + 1} number(s) above 0");

    /// <summary>
    /// Does not mark the option as read, so some other call must still fetch it.
    /// </summary>
    public bool Has(string option) => unreadOptions.ContainsKey(option);

    /// <summary>
    /// A second read of the same option gives null, so a caller that needs the value twice must
    /// keep it.
    /// </summary>
    public string? Text(string option) => unreadOptions.Remove(option, out var value) ? value : null;

    public float? Number(string option) => Text(option) is { } text ? ParseNumber(text) : null;

    public Sweep? Sweep(string option) => Text(option) is { } text ? Engine.Sweep.Parse(text) : null;

    /// <summary>An option of two numbers, "6,0.5".</summary>
    public (float, float) Pair(string option) => Text(option)?.Split(',') switch
    {
        null => (0, 0),
        [var first, var second] => (ParseNumber(first), ParseNumber(second)),
        _ => throw new FormatException($"'{option}' needs two numbers with a comma between"),
    };
}
