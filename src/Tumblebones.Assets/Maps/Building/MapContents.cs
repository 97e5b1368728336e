/*
 * Turns the "objects", "pieces" and "ornaments" lines of a map into posed nodes. Each list reads
 * its lines through Each, makes nodes with Placing or Box, and applies the options that are left
 * over. The sequences are lazy, so enumerating one again makes new nodes.
 */
namespace Tumblebones.Assets;

/// <summary>The dormant nodes of a map's three lists.</summary>
internal static class MapContents
{
    public const string ObjectFolder = "SceneObject/";

    private const string AddOption = "add";

    /// <summary>Scene objects. Only what scene data can carry may be set: the pose and the stored members.</summary>
    public static IEnumerable<Node> Objects(this MapLayout map) => Each(map.Lines("objects"), line =>
    {
        // Each place and each level of a stack gets its own copy of the template.
        var nodes = Placing.Place(line, map.Terrain, Library.Template(ObjectFolder + line.Name).Copy, leans: true);
        // Scene data stores only a name, a pose and preserved data, so an option may name only a
        // member marked with SceneEditorAttribute; another name throws.
        nodes.ForEach(node => MemberSetting.Apply(
            node, OwnOptions(line), map.Terrain, member => Attribute.IsDefined(member, typeof(SceneEditorAttribute))));
        return nodes;
    });

    /// <summary>What lies in the scene itself: any template by its path, a "zone" (a trigger) or a "pad" (a solid box).</summary>
    public static IEnumerable<Node> Pieces(this MapLayout map) => Each([.. map.Theme.Pieces, .. map.Lines("pieces")], line =>
    {
        // A name that the library knows is taken as a full path; otherwise it is looked up among
        // the scene objects.
        var path = Library.Has(line.Name) ? line.Name : ObjectFolder + line.Name;
        var nodes = line.Name is "zone" or "pad"
            ? [.. line.Figures.Select(figure => Box(line.Name, MapLine.Area(figure)))]
            : Placing.Place(line, map.Terrain, Library.Template(path).Copy, leans: true);
        // Extra components are attached before the options are applied, so the same line can also
        // set their members. The names are split at commas and must be types in Map's namespace,
        // or the lookup throws.
        foreach (var node in nodes)
        {
            foreach (var name in line.Option(AddOption)?.Split(',') ?? [])
            {
                node.Attach(typeof(Map).Assembly.GetType($"{typeof(Map).Namespace}.{name}", throwOnError: true)!);
            }

            MemberSetting.Apply(node, OwnOptions(line).Where(option => option.Key != AddOption), map.Terrain, _ => true);
        }

        return nodes;
    });

    /// <summary>The theme's ornaments by their short names, or any art by its path.</summary>
    public static IEnumerable<Node> Ornaments(this MapLayout map) => Each(map.Lines("ornaments"), line =>
    {
        line.Allowing([.. Placing.Words, "width", "height", "tint", "order", "lean"]);
        // Art that the theme does not list gets an entry without flags, and so the plain drawing
        // order and the theme's tint.
        var entry = map.Theme.Ornaments.FirstOrDefault(known => Path.GetFileName(known.Name) == line.Name)
            ?? new MapLine(line.Name, "");
        return Placing.Place(line, map.Terrain, Make, line.Has("lean"));

        Node Make() => OrnamentTemplates.Picture(entry).With(node =>
        {
            var view = node.Get<SpriteView>();
            view.size = new Vec2(line.Option("width", 0), line.Option("height", 0));
            // The line's tint multiplies the theme's; a "lit" entry leaves the theme's out.
            view.tint = (entry.Has("lit") ? Colour.White : map.Theme.Tint) * (line.ColourOption("tint") ?? Colour.White);
            view.order = (int)line.Option("order", view.order);
        });
    });

    private static IEnumerable<Node> Each(MapLine[] lines, Func<MapLine, List<Node>> make) =>
        lines.SelectMany(line => line.Read(make));

    /// <summary>
    /// Lets every option key through here, because MemberSetting.Apply throws for a key that
    /// matches no member it may set. The words that Placing has already used are left out.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> OwnOptions(MapLine line)
    {
        line.Allowing([.. Placing.Words, .. line.Options.Select(option => option.Key)]);
        return line.Options.Where(option => !Placing.Words.Contains(option.Key));
    }

    private static Node Box(string kind, Rect area) => kind == "zone"
        ? new Node("Zone").At(area.Centre).Trigger(area.Width, area.Height)
        : new Node("Pad").Tagged(Definition.groundTag).OnLayer(Definition.groundLayer)
            .At(area.Centre).Solid(area.Width, area.Height);
}
