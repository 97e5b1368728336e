namespace Tumblebones.Tests.MapFiles;

public sealed class MapObjectTests : GameTest
{
    [Fact]
    public void Everything_in_the_palette_passes_the_check_and_comes_back_as_it_was_saved()
    {
        Library.Add(Resource.Of("Map/City", () => new Node("City")));
        EditorManager.instance.editorMapData = EditorMapData.ForNewMap(MapType.City);
        var built = NewContainers();
        // Side by side: all of them heaped in one spot would be more than a map may set up.
        foreach (var (place, path) in Library.Load<string[]>(MapContent.Palette).Index())
        {
            var node = Stage.Spawn(path, built[path.Split('/')[0]]);
            (node.Position, node.Angle) = (new Vec2(8 + place % 20 * 40, -4 + place / 20 * 40), -90);
            if (node.TryGet<SlicedOrnament>() is not null)
            {
                node.Get<SpriteView>().Size = new Vec2(7, 9);
            }
        }

        built["SceneObject/Bomb"].Get<Bomb>().force = 1.25f;
        var saved = Collect(built);

        var map = MapFile.Read(saved);
        var loaded = NewContainers();
        MapObjects.MakeShapes(map.Shapes, loaded["Shape"]);
        MapObjects.MakeSceneObjects(map.SceneObjects, loaded["SceneObject"]);
        MapObjects.MakeOrnaments(map.Ornaments, loaded["Ornament"]);

        Assert.Equal(1.25f, loaded["SceneObject/Bomb"].Get<Bomb>().force);
        Assert.Equal(new Vec2(7, 9), loaded.FindBelow<SlicedOrnament>()!.Node.Get<SpriteView>().Size);
        Assert.Equal(270, map.Shapes[0].Transform.Angles.Z);
        Assert.Equal(Poses(built), Poses(loaded));
    }

    private static Node NewContainers() => Stage.Add(new Node("Content").Child("Shape").Child("SceneObject").Child("Ornament"));

    private static IEnumerable<(string, TransformRecord)> Poses(Node content) =>
        content.Children.SelectMany(container => container.Children).Select(node => (node.Path, TransformRecord.Of(node)));

    private static byte[] Collect(Node content) =>
        new MapFile(SampleMap.Make().Header)
        {
            Shapes = MapObjects.CollectShapes(content["Shape"]),
            SceneObjects = MapObjects.CollectSceneObjects(content["SceneObject"]),
            Ornaments = MapObjects.CollectOrnaments(content["Ornament"]),
        }.ToBytes();
}
