namespace Tumblebones.Assets;

/// <summary>A map as its author wrote it. The form is described in docs/maps.md.</summary>
internal sealed class MapLayout(MapDocument document)
{
    private const string Folder = "Maps/";

    /// <summary>The campaign's maps in play order: by theme, then by id.</summary>
    public static IEnumerable<MapLayout> Campaign => CampaignNames.Select(Named).OrderBy(map => map.Type).ThenBy(map => map.Id);

    public static IEnumerable<string> CampaignNames => MapDocument.NamesIn(Folder);

    public MapDocument Document { get; } = document.Allowing(
        "id", "theme", "tutorial", "stars", "tasks", "time", "icons", "preview", "music", "bounds", "ceiling", "start", "vehicle",
        "terrain", "ornaments", "objects", "pieces");

    /// <summary>The file's name, which is also the scene's.</summary>
    public string Name => Path.GetFileNameWithoutExtension(Document.Path);

    public int Id => Document.One("id", line => MapLine.Whole(line.Name));

    public MapType Type => Document.One("theme", line => Enum.Parse<MapType>(line.Name));

    public Theme Theme => field ??= new Theme(Type);

    public Rect Bounds => Document.One("bounds", line => MapLine.Area(line.Name));

    public bool HasCeiling => Switch("ceiling");

    public Terrain Terrain => field ??= new Terrain(Bounds, HasCeiling, Document.Lines("terrain"));

    public static MapLayout Named(string name) => Load($"{Folder}{name}.yaml");

    /// <summary>Any file in the form of a map, such as the scenery behind a menu.</summary>
    public static MapLayout Load(string path) => new(MapDocument.Load(path));

    public MapLine[] Lines(string key) => Document.Lines(key);

    public bool Switch(string key) => Document.One(key, line => bool.Parse(line.Name), false);
}
