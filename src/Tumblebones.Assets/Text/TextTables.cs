using YamlDotNet.Serialization;

namespace Tumblebones.Assets;

/// <summary>Makes each language's table from the YAML files in this folder, where a key has all its translations.</summary>
public static class TextTables
{
    /// <summary>Every key with its texts by language code, in file order. A key that is repeated comes twice.</summary>
    public static IEnumerable<(string File, string Key, IReadOnlyDictionary<string, string> Texts)> Entries()
    {
        var yaml = new DeserializerBuilder().WithDuplicateKeyChecking().Build();
        foreach (var file in Library.Files("Text/").Where(path => path.EndsWith(".yaml", StringComparison.Ordinal)))
        {
            var entries = yaml.Deserialize<Dictionary<string, Dictionary<string, string>>?>(Library.ReadFile(file));
            foreach ((var key, var texts) in entries ?? [])
            {
                yield return (file, key, texts);
            }
        }
    }

    [ResourceFamily]
    private static IEnumerable<Resource> Tables() =>
        Enum.GetValues<Language>().Select(language =>
        {
            // The files cannot change while the game runs, so each table is made once in a process.
            var table = new Lazy<string>(() => Table(Localization.CodeOf(language)));
            return Resource.Of($"Text/{language}/UI", () => table.Value);
        });

    private static string Table(string code) =>
        ConciseTextReader.Format(Entries().Where(e => e.Texts.ContainsKey(code)).Select(e => new[] { e.Key, e.Texts[code] }));
}
