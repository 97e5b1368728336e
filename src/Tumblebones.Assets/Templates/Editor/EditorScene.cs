/*
 * Builds the editor's scene and, for each theme on offer, an empty map to start from. Scene sets
 * up the camera, the launcher and a content node whose named children are handed to EditorContent.
 * Room makes each map from one blank document plus the theme's own settings, and dims what lies
 * around it. The sorting orders here tie the two together, since the grid of the scene has to show
 * above the covers of the map.
 */
namespace Tumblebones.Assets;

/// <summary>The editor's scene, and the empty map of each theme that it offers.</summary>
internal static class EditorScene
{
    private const string BlankPath = "Maps/Editor/Blank.yaml";
    /// <summary>
    /// Counted from the terrain's order, so the dimming covers the terrain and the grid, one
    /// higher, is drawn over the dimming.
    /// </summary>
    private const int CoverOrder = TerrainNodes.Order + 2;
    private const int GridOrder = CoverOrder + 1;
    private const int MarkerOrder = 15;

    /// <summary>Further than the editor's camera can see.</summary>
    private const float CoverReach = 60;

    /// <summary>The ten places, without their second themes.</summary>
    public static IEnumerable<MapType> Themes =>
        Theme.All.Select(theme => theme.Type).Where(type => type is >= MapType.City and <= MapType.Pinball);

    /// <summary>
    /// The resource's path ends in the name of the theme, as the enum prints it.
    /// </summary>
    [ResourceFamily]
    private static IEnumerable<Resource> Maps() =>
        Themes.Select(type => Resource.Of(EditorManager.MapPath + type, () => Room(type)));

    [Scene(EditorManager.SceneName)]
    private static Node Scene() => new Node(EditorManager.SceneName)
        .Child(GameCameraTemplate.GameCamera())
        .Child("Launcher", launcher => launcher.Add<EditorLauncher>())
        .Child("Content", content => content
            .Child("Shapes")
            .Child("SceneObjects")
            .Child("Ornaments")
            .Child("UndoObjects", parked => parked.Hidden())
            .Child(Shadow(PositionShadow.PositionShadowType.Character, "editor/start-figure", (2.6f, 5.5f)))
            .Child(Shadow(PositionShadow.PositionShadowType.Vehicle, "editor/start-vehicle", (5.6f, 3.4f)))
            .Child("Grid", grid => grid.Add<MapGrid>(lines => lines.order = GridOrder))
            .Add<EditorContent>((parts, root) =>
            {
                (parts.shapes, parts.sceneObjects, parts.ornaments) = (root["Shapes"], root["SceneObjects"], root["Ornaments"]);
                (parts.characterPos, parts.vehiclePos) = (root["Character"], root["Vehicle"]);
                (parts.undoObjects, parts.mapGrid) = (root["UndoObjects"], root["Grid"].Get<MapGrid>());
            }));

    /// <summary>
    /// The node is named after the enum value, and Scene reads it back as "Character" or "Vehicle",
    /// so renaming a value breaks that lookup. The offset leads from the centre to the bottom edge:
    /// a height of 5.5 gives 2.75 down, which is also Skeleton.HalfHeight.
    /// </summary>
    private static Node Shadow(PositionShadow.PositionShadowType type, string art, Vec2 size) => new Node($"{type}")
        .Sprite(art, MarkerOrder)
        .Trigger(size.X, size.Y)
        .Add<PositionShadow>(shadow => (shadow.shadowType, shadow.offset) = (type, Vec2.Down * size.Y / 2));

    private static Node Room(MapType type)
    {
        // Written into the document below as the text True or False.
        var hasCeiling = type is MapType.Underwater or MapType.OuterSpace or MapType.Pinball;
        // The two settings are appended to the text of the blank map, so that text has to end in a
        // line break; otherwise "theme:" would run on from its last line.
        var map = new MapLayout(new MapDocument(BlankPath, $"{Library.ReadFile(BlankPath)}theme: {type}\nceiling: {hasCeiling}"));

        // While the map is edited, all that lies outside it is dimmed.
        var outside = Outline.Box(map.Bounds.Grown(CoverReach)).Without(Outline.Box(map.Bounds));
        return MapScenes.World(map).Child(EditorManager.CoversName, covers => covers
            .Add<PolygonView>(view => (view.outline, view.fill, view.order) = (outside, Hue.Ink.WithAlpha(0.3f), CoverOrder)));
    }
}
