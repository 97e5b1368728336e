namespace Tumblebones.Game;

/// <summary>Turns the children of a map's containers into records, and records into children.</summary>
public static class MapObjects
{
    /// <summary>Each child is named after its template, whatever made it.</summary>
    public static List<MapObjectRecord> CollectShapes(Node container) => [.. container.Children.Select(RecordOf)];

    public static List<MapObjectRecord> CollectSceneObjects(Node container) =>
    [
        .. container.Children.Select(node =>
            RecordOf(node) with { PreservedData = node.Get<ISceneEditPreservable>().GetPreservedData() }),
    ];

    public static List<MapObjectRecord> CollectOrnaments(Node container) =>
    [
        .. container.Children.Select(node =>
            RecordOf(node) with { DrawSize = MapContent.HasDrawSize(node) ? node.Get<SpriteView>().Size : null }),
    ];

    /// <summary>The editor's theme must be set: shapes take their material from it.</summary>
    public static void MakeShapes(IEnumerable<MapObjectRecord> records, Node container)
    {
        foreach (var record in records)
        {
            Make(MapContent.ShapeFolder, record, container).Get<Shape>().RefreshMaterial();
        }
    }

    /// <param name="isTrusted">The records are a built-in map's, whose numbers may lie beyond the editor's range.</param>
    public static void MakeSceneObjects(IEnumerable<MapObjectRecord> records, Node container, bool isTrusted = false)
    {
        foreach (var record in records)
        {
            var settings = Make(MapContent.SceneObjectFolder, record, container).Get<ISceneEditPreservable>();
            if (isTrusted)
            {
                settings.SetTrustedData(record.PreservedData);
            }
            else
            {
                settings.SetPreservedData(record.PreservedData);
            }
        }
    }

    public static void MakeOrnaments(IEnumerable<MapObjectRecord> records, Node container)
    {
        foreach (var record in records)
        {
            var node = Make(MapContent.OrnamentFolder, record, container);
            if (record.DrawSize is { } size)
            {
                node.Get<SpriteView>().Size = size;
            }
        }
    }

    private static MapObjectRecord RecordOf(Node node) => new(node.Name, TransformRecord.Of(node));

    private static Node Make(string folder, MapObjectRecord record, Node container)
    {
        var node = Stage.Spawn(folder + record.Name, container);
        record.Transform.ApplyTo(node);
        return node;
    }
}
