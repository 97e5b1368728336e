/*
 * Measures every text component in each language its table entry has. Fonts.Language is shared
 * state: it is switched before each measurement and put back after the last one.
 */
namespace Tumblebones.Dev;

/// <summary>Every authored text fits its box in each language, shown or hidden, and every label's key is in the tables.</summary>
public sealed class TextFitCheck : ICheck
{
    public IEnumerable<string> Faults(AuthoredContent content)
    {
        // ToDictionary throws on a repeated key, so only the first entry is kept; TranslationCheck
        // reports the repeats.
        var tables = TextTables.Entries().DistinctBy(entry => entry.Key).ToDictionary(entry => entry.Key, entry => entry.Texts);
        var languageInUse = Fonts.Language;
        List<string> faults = [];
        foreach ((var where, var text) in content.All<UiText>())
        {
            // Stays null for a plain UiText or an empty key; the text it holds is then measured
            // once, as English.
            IReadOnlyDictionary<string, string>? translations = null;
            if (text is LocalizationText { textKey: { Length: > 0 } key } && !tables.TryGetValue(key, out translations))
            {
                faults.Add($"{where}: no text has the key \"{key}\"");
                continue;
            }

            foreach ((var language, var shown) in translations ?? new Dictionary<string, string> { ["en"] = text.Text })
            {
                Fonts.Language = language;
                if (!text.Fits(shown))
                {
                    faults.Add($"{where}: \"{shown.ReplaceLineEndings(" ")}\" ({language}) overflows its box");
                }
            }
        }

        Fonts.Language = languageInUse;
        return faults;
    }
}
