namespace Tumblebones.Game;

/// <summary>Decides whether this game can make what a map file names.</summary>
public static class MapContent
{
    public const string MapFolder = "Map/";
    public const string ThemeFolder = "Config/EditorTheme/";
    public const string ShapeFolder = "Shape/";
    public const string SceneObjectFolder = "SceneObject/";
    public const string OrnamentFolder = "Ornament/";

    /// <summary>Whether an ornament made from this template is sliced or tiled, so that its record carries a size.</summary>
    public static bool HasDrawSize(Node ornament) => ornament.TryGet<SpriteView>() is { mode: not SpriteMode.Simple };

    internal static bool HasDrawSize(string ornamentName) => HasDrawSize(Placeable(OrnamentFolder, ornamentName));

    internal static void Check(MapFile map)
    {
        var theme = map.Header.mapType;
        if (!Library.Has(MapFolder + theme) || !Library.Has(ThemeFolder + theme))
        {
            throw new MapFileException($"The theme {theme} has no editor template.", MapFileTexts.UnknownContent);
        }

        foreach (var shape in map.Shapes)
        {
            Placeable(ShapeFolder, shape.Name);
        }

        foreach (var sceneObject in map.SceneObjects)
        {
            Placeable(SceneObjectFolder, sceneObject.Name);
        }
    }

    private static Node Placeable(string folder, string name) =>
        SafePath.IsPlainName(name) && Library.TryLoad<Node>(folder + name) is { } template
            ? template
            : throw new MapFileException($"A record names no placeable template of \"{folder}\".", MapFileTexts.UnknownContent);
}
