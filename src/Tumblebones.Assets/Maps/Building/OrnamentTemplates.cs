namespace Tumblebones.Assets;

/// <summary>The ornaments that themes list, as pictures for built-in maps and as templates for the editor.</summary>
internal static class OrnamentTemplates
{
    private const int BackOrder = -200;
    private const int PlainOrder = -100;
    private const int FrontOrder = TerrainNodes.Order + 1;
    private const float BackDepth = 10;

    // Long enough that the handles on its ends lie clear of the move tool.
    private const float FirstLength = 10;

    /// <summary>The art "city/tree" is the template "Ornament/city-tree".</summary>
    public static string PathOf(MapLine entry) => "Ornament/" + entry.Name.Replace('/', '-');

    [ResourceFamily]
    public static IEnumerable<Resource> Resources() => Theme.All.SelectMany(theme => theme.OwnOrnaments)
        .DistinctBy(PathOf)
        .Select(entry => Resource.Of(PathOf(entry), () => entry.Read(Template)));

    public static Node Picture(MapLine entry) => new Node(Path.GetFileName(entry.Name)).Sprite(entry.Name, view =>
    {
        entry.Allowing("back", "front", "wide", "tall", "lit");
        view.order = entry.Has("back") ? BackOrder : entry.Has("front") ? FrontOrder : PlainOrder;
        if (entry.Has("wide") || entry.Has("tall"))
        {
            view.mode = view.sprite!.Border == default ? SpriteMode.Tiled : SpriteMode.Sliced;
        }
    });

    /// <summary>The editor's tools work about an object's middle, so its ornaments have their pivots there.</summary>
    private static Node Template(MapLine entry)
    {
        var node = Picture(entry).OnLayer(Definition.sceneEditorLayer);
        var view = node.Get<SpriteView>();
        view.sprite = view.sprite!.Centred();
        var size = view.Size;
        if (entry.Has("back") && view.mode == SpriteMode.Simple)
        {
            view.Size = Vec2.One;
            return node.Scaled(size.X, size.Y).Trigger(1, 1).Add<BackgroundOrnament>(ornament => ornament.worldPosZ = BackDepth);
        }

        if (view.mode == SpriteMode.Simple)
        {
            return node.Trigger(size.X, size.Y).Add<Ornament>();
        }

        size = view.Size = Vec2.Max(size, (entry.Has("wide") ? Vec2.Right : Vec2.Up) * FirstLength);
        return node.Trigger(size.X, size.Y).Add<SlicedOrnament>(ornament => ornament.isHorizontal = entry.Has("wide"));
    }
}
