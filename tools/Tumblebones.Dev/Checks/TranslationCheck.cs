/*
 * Goes through the table entries once, remembering the file where each key was first seen, and
 * compares every language's text with the English one of the same entry.
 */
using System.Text.RegularExpressions;

namespace Tumblebones.Dev;

/// <summary>Every text key is there once, with a text in each language, and all of them take the same arguments.</summary>
public sealed class TranslationCheck : ICheck
{
    public IEnumerable<string> Faults(AuthoredContent content) => Faults(TextTables.Entries());

    public static IEnumerable<string> Faults(
        IEnumerable<(string File, string Key, IReadOnlyDictionary<string, string> Texts)> entries)
    {
        Dictionary<string, string> homes = [];
        foreach ((var file, var key, var texts) in entries)
        {
            // The first file stays the key's home, so a third copy is reported against it too. A
            // repeated entry still has its texts checked below.
            if (!homes.TryAdd(key, file))
            {
                yield return $"{file}: \"{key}\" is in {homes[key]} too";
            }

            foreach (var code in Enum.GetValues<Language>().Select(Localization.CodeOf))
            {
                if (texts.GetValueOrDefault(code) is not { } text)
                {
                    yield return $"{file}: \"{key}\" has no text in {code}";
                }
                else if (texts.GetValueOrDefault("en") is { } english && !Arguments(text).SetEquals(Arguments(english)))
                {
                    yield return $"{file}: \"{key}\" takes other arguments in {code} than in en";
                }
            }
        }
    }

    /// <summary>
    /// Takes only the brace and the number, so {0} and {0:N1} count as the same argument. As a set
    /// it ignores order and repetition: "{1} of {0}" matches "{0}/{1}".
    /// </summary>
    private static HashSet<string> Arguments(string text) => [.. Regex.Matches(text, @"\{\d+").Select(match => match.Value)];
}
