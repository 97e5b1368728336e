/*
 * Parses a YAML file into arrays of MapLine by key and lets callers turn each line into a value.
 * Load keeps one document per path, so its callers share the instance and its arrays. All, Exactly
 * and One build on Lines, and each line is read through MapLine.Read, which adds the file and line
 * number to errors.
 */
using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Tumblebones.Assets;

/// <summary>A YAML file in which each key has a line or a list of lines.</summary>
[KeptBetweenRuns]
internal sealed class MapDocument
{
    private static readonly ConcurrentDictionary<string, MapDocument> Loaded = new();

    private readonly Dictionary<string, MapLine[]> entries = [];

    public MapDocument(string path, string yaml)
    {
        Path = path;
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (YamlException error)
        {
            throw new InvalidDataException($"{path}:{error.Start.Line}: {error.Message}", error);
        }

        foreach (var (key, value) in (YamlMappingNode)stream.Documents[0].RootNode)
        {
            IEnumerable<YamlNode> items = value is YamlSequenceNode list ? list.Children : [value];
            // Blank items are dropped but their key stays, so Has can be true while Lines is
            // empty.
            entries[key.ToString()] = [.. items.Select(item => new MapLine(item.ToString(), $"{path}:{item.Start.Line}"))
                .Where(line => line.Words.Length > 0)];
        }
    }

    public string Path { get; }

    /// <summary>
    /// A file that fails to parse is not stored, so the next call reads it again.
    /// </summary>
    public static MapDocument Load(string path) =>
        Loaded.GetOrAdd(path, static path => new MapDocument(path, Library.ReadFile(path)));

    /// <summary>The names of the YAML files that lie directly in a folder.</summary>
    public static IEnumerable<string> NamesIn(string folder) => Library.Files(folder)
        .Where(path => path.EndsWith(".yaml", StringComparison.Ordinal) && path.IndexOf('/', folder.Length) < 0)
        .Select(path => System.IO.Path.GetFileNameWithoutExtension(path));

    public bool Has(string key) => entries.ContainsKey(key);

    public MapLine[] Lines(string key) => entries.GetValueOrDefault(key, []);

    public T[] All<T>(string key, Func<MapLine, T> read) => [.. Lines(key).Select(line => line.Read(read))];

    public T[] Exactly<T>(int count, string key, Func<MapLine, T> read) =>
        Lines(key).Length == count
            ? All(key, read)
            : throw new InvalidDataException($"{Path}: \"{key}\" needs {count} value(s).");

    public T One<T>(string key, Func<MapLine, T> read) => Exactly(1, key, read)[0];

    /// <summary>
    /// The fallback serves only an absent key; one that is present with no line, or with two, still
    /// throws.
    /// </summary>
    public T One<T>(string key, Func<MapLine, T> read, T otherwise) => Has(key) ? One(key, read) : otherwise;

    /// <summary>
    /// Catches a misspelt key, which would otherwise pass for an absent one and silently take its
    /// default. Returns the document so that the check can be chained.
    /// </summary>
    public MapDocument Allowing(params string[] known) => entries.Keys.Except(known).FirstOrDefault() is { } unknown
        ? throw new InvalidDataException($"{Path}: \"{unknown}\" is none of: {string.Join(", ", known)}.")
        : this;
}
