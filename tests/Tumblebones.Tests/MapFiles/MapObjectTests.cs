/*
 * Sends each thing in the palette through the whole way of a map: spawned, collected into records,
 * written, read with its checks, and made again in fresh containers. Poses are compared for each
 * map at once, while the bomb, the sliced sizes and the shapes are gathered over all maps and
 * checked at the end. So the settings and sizes set before saving must be found again in what was
 * loaded.
 */
namespace Tumblebones.Tests.MapFiles;

public sealed class MapObjectTests : GameTest
{
    [Fact]
    public void Everything_in_the_palette_passes_the_check_and_comes_back_as_it_was_saved()
    {
        Library.Add(Resource.Of("Map/City", () => new Node("City")));
        EditorManager.instance.editorMapData = EditorMapData.ForNewMap(MapType.City);
        var (bombs, sliced, shapes) = (new List<Bomb>(), new List<Vec2>(), new List<MapObjectRecord>());

        // A map holds no more scene objects than the editor makes, so the palette goes into maps of that many things each, and
        // side by side: all of them heaped in one spot would be more than a map may set up.
        foreach (var paths in Library.Load<string[]>(MapContent.Palette).Chunk(MapRecords.MaxSceneObjects))
        {
            var built = NewContainers();
            foreach (var (place, path) in paths.Index())
            {
                // The first part of the path names the container. Things stand 40 apart, 20 to a
                // row: place 23 is column 3 of row 1, at (128, 36).
                var node = Stage.Spawn(path, built[path.Split('/')[0]]);
                (node.Position, node.Angle) = (new Vec2(8 + place % 20 * 40, -4 + place / 20 * 40), -90);
                if (node.TryGet<SlicedOrnament>() is not null)
                {
                    // A size set by hand, so that a loaded ornament with its template's size would
                    // be noticed.
                    node.Get<SpriteView>().Size = new Vec2(7, 9);
                }
            }

            // Only one of the maps holds the bomb; for the others this does nothing.
            BombOf(built)?.force = 1.25f;
            // Read is where the check happens: it throws if anything from the palette is refused.
            var map = MapFile.Read(Collect(built));
            var loaded = NewContainers();
            MapObjects.MakeShapes(map.Shapes, loaded["Shape"]);
            MapObjects.MakeSceneObjects(map.SceneObjects, loaded["SceneObject"]);
            MapObjects.MakeOrnaments(map.Ornaments, loaded["Ornament"]);

            // Both trees have the same names, so equal paths and transforms mean that each thing
            // came back in its place and order.
            Assert.Equal(Poses(built), Poses(loaded));
            bombs.AddRange(BombOf(loaded) is { } bomb ? [bomb] : []);
            sliced.AddRange(loaded.AllBelow<SlicedOrnament>().Select(ornament => ornament.Node.Get<SpriteView>().Size));
            shapes.AddRange(map.Shapes);
        }

        Assert.Equal(1.25f, Assert.Single(bombs).force);
        Assert.All(sliced, size => Assert.Equal(new Vec2(7, 9), size));
        // The check above would pass on an empty list.
        Assert.NotEmpty(sliced);
        // The -90 degrees given above are stored as 270.
        Assert.Equal(270, shapes[0].Transform.Angles.Z);
    }

    /// <summary>The palette's bomb, not those that other objects hold.</summary>
    private static Bomb? BombOf(Node content) =>
        content["SceneObject"].Children.FirstOrDefault(node => node.Name == "Bomb")?.Get<Bomb>();

    private static Node NewContainers() => Stage.Add(new Node("Content").Child("Shape").Child("SceneObject").Child("Ornament"));

    /// <summary>
    /// Goes one level below the containers, so parts inside a thing are not compared.
    /// </summary>
    private static IEnumerable<(string, TransformRecord)> Poses(Node content) =>
        content.Children.SelectMany(container => container.Children).Select(node => (node.Path, TransformRecord.Of(node)));

    /// <summary>
    /// The header is the sample's, as only the contents matter here.
    /// </summary>
    private static byte[] Collect(Node content) =>
        new MapFile(SampleMap.Make().Header)
        {
            Shapes = MapObjects.CollectShapes(content["Shape"]),
            SceneObjects = MapObjects.CollectSceneObjects(content["SceneObject"]),
            Ornaments = MapObjects.CollectOrnaments(content["Ornament"]),
        }.ToBytes();
}
