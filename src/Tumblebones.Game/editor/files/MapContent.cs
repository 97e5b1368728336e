namespace Tumblebones.Game;

/// <summary>Decides whether this game can make what a map file names.</summary>
public static class MapContent
{
    public const string ShapeFolder = "Shape/";
    public const string SceneObjectFolder = "SceneObject/";
    public const string OrnamentFolder = "Ornament/";

    /// <summary>The paths of all templates that the editor offers, in any theme.</summary>
    public const string Palette = "Config/EditorPalette";

    private const float MaxObjectScale = 5;

    /// <summary>Whether an ornament made from this template is sliced or tiled, so that its record carries a size.</summary>
    public static bool HasDrawSize(Node ornament) => ornament.TryGet<SpriteView>() is { mode: not SpriteMode.Simple };

    internal static bool HasDrawSize(string ornamentName) => HasDrawSize(Placeable(OrnamentFolder, ornamentName));

    internal static void Check(MapFile map)
    {
        var theme = map.Header.mapType;
        if (!Library.Has(EditorManager.MapPath + theme) || !Library.Has(EditorManager.WallConfigPath + theme))
        {
            throw new MapFileException($"The theme {theme} has no editor template.", MapFileTexts.UnknownContent);
        }

        foreach (var shape in map.Shapes)
        {
            Placeable(ShapeFolder, shape.Name);
        }

        foreach (var sceneObject in map.SceneObjects)
        {
            var owner = Placeable(SceneObjectFolder, sceneObject.Name).TryGet<ISceneEditPreservable>();
            CheckSettings(owner ?? throw NotPlaceable(SceneObjectFolder), sceneObject.PreservedData);
            CheckScale(owner, sceneObject.Transform.Scale);
        }

        SetUpBudget.Check(map.Shapes, map.SceneObjects, map.Ornaments);
    }

    /// <summary>
    /// A giant's solid parts, jammed into the walls, bring the physics to a halt. A mere area may have any size.
    /// </summary>
    private static void CheckScale(ISceneEditPreservable owner, Vec3 scale)
    {
        var isArea = owner is ISceneEditSelectable selectable && selectable.editorTool.HasFlag(EditorTool.ScaleDot);
        if (!isArea && MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) > MaxObjectScale)
        {
            throw new MapFileException("A scene object is far larger than the editor can make it.", MapFileTexts.TooLarge);
        }
    }

    /// <summary>Preserved data may end between two members, and may go on after the last.</summary>
    private static void CheckSettings(ISceneEditPreservable owner, byte[] data)
    {
        var reader = new MapReader(data);
        foreach (var item in SceneEditorAttributeItem.AllOf(owner.GetType()).TakeWhile(_ => reader.HasMore))
        {
            switch (item.mark)
            {
                case SceneEditorBoolAttribute:
                    reader.Bool();
                    break;
                case SceneEditorFloatAttribute:
                    reader.Setting();
                    break;
                case SceneEditorTransAttribute:
                    reader.Transform();
                    break;
                default:
                    reader.Int();
                    break;
            }
        }
    }

    private static Node Placeable(string folder, string name) =>
        IsOffered(folder + name) && Library.TryLoad<Node>(folder + name) is { } template ? template : throw NotPlaceable(folder);

    /// <summary>Projectiles and the boss have templates too, but cannot stand alone: the editor's palette tells.</summary>
    private static bool IsOffered(string path) => Library.Load<string[]>(Palette).Contains(path);

    private static MapFileException NotPlaceable(string folder) =>
        new($"A record names no placeable template of \"{folder}\".", MapFileTexts.UnknownContent);
}
