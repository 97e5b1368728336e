namespace Tumblebones.Game;

/// <summary>A version list of resource files: the version of the whole set, and of each file in the list's order.</summary>
public sealed class BundleList
{
    /// <summary>A text that does not parse is logged and counts as an empty list.</summary>
    public BundleList(string text)
    {
        Text = text;
        var tree = JsonTree.Parse(text, out var error);
        if (text.Length > 0 && !tree.Exists)
        {
            Log.Error(LogFilter.Clean(error));
        }

        Version = tree["version"].Text;
        foreach (var (path, version) in tree["resource"].Members)
        {
            Files[path] = version.Text;
        }
    }

    public string Text { get; }

    public string Version { get; }

    public OrderedDictionary<string, string> Files { get; } = [];
}
