/*
 * Builds the palette bar, with a tab and a scrolling page for each kind of thing, and the cards on
 * those pages. The entries for placeable objects are the same in every theme and go straight into
 * the bar. Shapes and ornaments depend on the theme, so ThemeMenus makes them as separate
 * resources, one group of each per theme. All the cards come from Entry, which pairs a picture
 * with the template that the card stands for.
 */
namespace Tumblebones.Assets;

/// <summary>The editor's palette. Its entries come from the themes and from the objects marked as placeable.</summary>
internal static class PaletteTemplates
{
    /// <summary>
    /// This name and the next one serve as tab name, start of the page name, translation key and
    /// icon name, and also name the groups in ThemeMenus.
    /// </summary>
    private const string Shapes = "Shapes";
    private const string Ornaments = "Ornaments";
    private const float TabsWidth = 112;
    private const float HeadHeight = 92;
    /// <summary>
    /// How many times longer than wide an ornament may be in its picture.
    /// </summary>
    private const float MostAspect = 3;

    private static readonly Vec2 Cell = new(160, 168);
    private static readonly Colour Sky = Colour.Hex("#cfeaf8");

    public static void Bar(Node bar)
    {
        // Shapes and ornaments have to stay first, in this order, because their pages are picked
        // by position below.
        string[] names = [Shapes, Ornaments, .. Enum.GetNames<ObjectMenu>()];
        bar.Tint("Rail", Spot.LeftBand(TabsWidth), Hue.Ink.WithAlpha(0.55f))
            .Column("Tabs", Spot.LeftBand(TabsWidth, ends: 20), gap: 14, Align.Start)
            .Box("Marker", Spot.Sized(96, 104), marker => marker.Raised(Hue.Gold));
        foreach (var name in names)
        {
            // The icon's file name is in lower case, so "Shapes" looks for "editor/tab-shapes".
            bar["Tabs"].Box(name, Spot.Sized(96, 104), tab => tab
                .Plated(Hue.Slate, 28)
                .Image("Icon", $"editor/tab-{name.ToLowerInvariant()}", Spot.Centre(0, 3, 72, 72))
                .Add<UiButton>()
                .Clicking());
            bar.Box(name + "Menu", Spot.Fill(TabsWidth, 0, 0, 0), page => page
                .Label("Title", $"Editor_{name}", Spot.TopBand(HeadHeight - 20, 14, 16), 44)
                .GridList("List", Spot.Fill(6, HeadHeight, 0, 0), columns: 2, Cell, gap: 10));
        }

        foreach (var mark in PlaceableAttribute.All())
        {
            // The page is found by its name, the menu's own plus "Menu", so this has to follow the
            // loop that makes the pages.
            bar[$"{mark.Menu}Menu/List/Content"].Child(ObjectEntry(mark.Path));
        }

        bar.Add<CreatorBar>(own =>
        {
            // Tabs and pages were added in the same loop, so the same index means the same kind in
            // both lists.
            own.tabs = [.. bar["Tabs"].AllBelow<UiButton>()];
            // Collects every scroll in the bar. Another one placed ahead of the pages would shift
            // the two positions read next.
            own.menus = [.. bar.AllBelow<UiScroll>()];
            (own.mapShapesMenu, own.ornamentsMenu) = (own.menus[0], own.menus[1]);
            own.switchBtnSelectedIcon = bar["Marker"];
        });
    }

    /// <summary>
    /// Shapes are shown with the theme's wall and a name; ornaments are shown on the theme's sky
    /// without one.
    /// </summary>
    [ResourceFamily]
    private static IEnumerable<Resource> ThemeMenus() => EditorScene.Themes.SelectMany(theme => new[]
    {
        Resource.Of(CreatorBar.ShapesOf(theme), () => MapScenes.Group(Shapes, Config(theme).shapeMenu.Select(path =>
            Entry<MapShapeItem>(path, MapPictures.Icon(() => Walled(path, theme)), $"Editor_{Library.Template(path).Name}")))),
        Resource.Of(CreatorBar.OrnamentsOf(theme), () => MapScenes.Group(Ornaments, Config(theme).ornamentMenu.Select(path =>
            OrnamentEntry(path, theme)))),
    });

    private static EditorThemeConfig Config(MapType theme) =>
        Library.Load<EditorThemeConfig>(EditorManager.WallConfigPath + theme);

    private static Node ObjectEntry(string path) => Entry<SceneObjectItem>(path, MapPictures.Icon(path), nameKey: "");

    /// <summary>
    /// Replaces the card colour that Entry has just set, so it has to come after it.
    /// </summary>
    private static Node OrnamentEntry(string path, MapType theme) =>
        Entry<OrnamentItem>(path, MapPictures.Icon(() => Shortened(path)), nameKey: null)
            .Set<UiPlate>(card => card.Colour = GroundOf(theme));

    /// <summary>Ornaments have no outline and show best against their own sky; the sea's would vanish in it.</summary>
    private static Colour GroundOf(MapType theme) =>
        theme == MapType.Underwater ? Hue.Paper : new Theme(theme).Sky.Aggregate((top, low) => Colour.Lerp(top, low, 0.55f));

    /// <summary>At its full length a fence or a chain would be a hairline on the card.</summary>
    private static Node Shortened(string path) => Library.Template(path).Copy().With(ornament =>
    {
        var view = ornament.Get<SpriteView>();
        // Only views that are not in simple mode are cut. The longer side is held to three times
        // the shorter: 12 by 0.5 becomes 1.5 by 0.5, while 2 by 1 stays as it is.
        if (view.mode != SpriteMode.Simple)
        {
            view.Size = Vec2.Min(view.Size, Vec2.One * (MostAspect * MathF.Min(view.Size.X, view.Size.Y)));
        }
    });

    /// <summary>
    /// With a null nameKey the card has no label and the picture reaches down to the common margin
    /// of 12. Any other key keeps 50 free at the bottom, enough for the label's band of 42 and its
    /// distance of 8 from the edge.
    /// </summary>
    private static Node Entry<T>(string path, Sprite picture, string? nameKey)
        where T : PaletteItem, new()
    {
        var template = Library.Template(path);
        var entry = Kit.Item(template.Name, Spot.Sized(Cell.X, Cell.Y))
            .Plated(Sky, 22)
            .Image("Picture", null, Spot.Fill(12, 12, 12, nameKey is null ? 12 : 50),
                image => image.Get<UiImage>().Sprite = picture)
            .Add<T>(item => item.template = template);
        return nameKey is null ? entry : entry.Label("Name", nameKey, Spot.BottomBand(42, 8, 9), 24, Hue.Ink);
    }

    /// <summary>A dormant shape has no wall yet; it would take one from the theme when it wakes.</summary>
    private static Node Walled(string path, MapType theme) => Library.Template(path).Copy().With(shape =>
    {
        // The wall material belongs to the theme's config and serves all its shapes, so the form
        // is set on a copy.
        var wall = Config(theme).wallMaterial.Copy().Set("form", (float)shape.Get<Shape>().form);
        // Halves the shape in both directions, so a scale of 4 by 2 becomes 2 by 1. Scale and
        // material are set before the texture is made from this shape and wall.
        shape.Scaled(shape.LocalScale.X / 2, shape.LocalScale.Y / 2).Get<PolygonView>().material = wall;
        ShapeTexture.For(theme, shape, wall).RefreshMaterial();
    });
}
