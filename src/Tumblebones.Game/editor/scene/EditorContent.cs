namespace Tumblebones.Game;

/// <summary>The editor scene's containers. What lies in the first three is the map.</summary>
public sealed class EditorContent : Component
{
    private const float ShapeDepth = 10;

    public Node shapes = null!;
    public Node sceneObjects = null!;
    public Node ornaments = null!;

    /// <summary>Switched off, it holds what was deleted until an undo wants it back.</summary>
    public Node undoObjects = null!;

    public Node characterPos = null!;
    public Node vehiclePos = null!;
    public MapGrid mapGrid = null!;

    /// <summary>Puts a copy of a palette's template into the map, in the container and at the depth of its kind.</summary>
    public Node Create(Node template, Vec2 position)
    {
        var (container, depth) = template.TryGet<ISceneEditSelectable>() switch
        {
            Shape => (shapes, ShapeDepth),
            Ornament ornament => (ornaments, ornament.worldPosZ),
            _ => (sceneObjects, 0),
        };
        var made = Stage.Spawn(template, position, parent: container);
        made.Z = depth;
        return made;
    }

    public void Fill(MapFile file)
    {
        MapObjects.MakeShapes(file.Shapes, shapes);
        MapObjects.MakeSceneObjects(file.SceneObjects, sceneObjects);
        MapObjects.MakeOrnaments(file.Ornaments, ornaments);
    }

    public MapFile Collect(EditorMapData header) => new(header)
    {
        Shapes = MapObjects.CollectShapes(shapes),
        SceneObjects = MapObjects.CollectSceneObjects(sceneObjects),
        Ornaments = MapObjects.CollectOrnaments(ornaments),
    };

    protected override void OnCreate() => EditorManager.instance.content = this;
}
