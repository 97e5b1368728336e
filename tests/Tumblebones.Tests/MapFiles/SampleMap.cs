/*
 * Builds one map file in memory, together with the templates and the palette that its records
 * name. AddTemplates puts those into the Library under full paths, while the records from Make use
 * the short names without their folder. Settings lays out its bytes in the order in which
 * SampleObject declares its marked members: force, count, area.
 */
namespace Tumblebones.Tests.MapFiles;

/// <summary>
/// A small map with one record of each kind, over templates of its own that no change of the game's can disturb.
/// </summary>
internal static class SampleMap
{
    /// <summary>
    /// The X scale is negative and differs in size from Y, so a lost sign or a swap of the two
    /// would show in a comparison.
    /// </summary>
    public static readonly TransformRecord Pose = new(new Vec3(1, 2, 3), new Vec3(0, 180, 270), new Vec3(-1, 2, 1));

    public static void AddTemplates()
    {
        Add("Map/City", node => node);
        Add("Shape/SampleBlock", node => node);
        Add("SceneObject/SampleObject", node => node.Add<SampleObject>());
        Add("SceneObject/SampleProjectile", node => node.Add<SampleObject>());
        Add("Ornament/SamplePlain", node => node.Add<SpriteView>());
        Add("Ornament/SampleSliced", node => node.Add<SpriteView>(view => view.mode = SpriteMode.Sliced));
        // SampleProjectile is registered above but left out here, which gives a template that
        // exists without being in the palette.
        Library.Add(Resource.Of<string[]>(
            MapContent.Palette,
            () => ["Shape/SampleBlock", "SceneObject/SampleObject", "Ornament/SamplePlain", "Ornament/SampleSliced"]));
    }

    public static MapFile Make(string fileName = "100", string name = "地图 A&B=1%")
    {
        var header = EditorMapData.ForNewMap(MapType.City);
        (header.mapFileName, header.mapName) = (fileName, name);
        return new MapFile(header)
        {
            Thumbnail = [1, 2, 3],
            Shapes = [new("SampleBlock", Pose)],
            SceneObjects = [new("SampleObject", Pose) { PreservedData = Settings(1.5f, Pose) }],
            Ornaments = [new("SampleSliced", Pose) { DrawSize = new Vec2(4, 5) }, new("SamplePlain", Pose)],
        };
    }

    /// <summary>The preserved data of a <see cref="SampleObject"/>.</summary>
    public static byte[] Settings(float force, TransformRecord area) =>
        [.. BitConverter.GetBytes(force), .. BitConverter.GetBytes(2), .. area.ToBytes()];

    /// <summary>
    /// The node is named by its full path, folder included.
    /// </summary>
    private static void Add(string path, Func<Node, Node> build) => Library.Add(Resource.Of(path, () => build(new Node(path))));

    /// <summary>A scene object with one setting of each width.</summary>
    private sealed class SampleObject : Component, ISceneEditPreservable
    {
        /// <summary>
        /// The 1.5 that Make stores lies inside this range, as the count of 2 in Settings does
        /// inside the next one.
        /// </summary>
        [SceneEditorFloat(0, 2, "")]
        public float Force { get; set; }

        [SceneEditorInt(0, 5, "")]
        public int Count { get; set; }

        /// <summary>
        /// The object's own node serves as the area, so this setting describes the object itself
        /// and not a child.
        /// </summary>
        [SceneEditorTrans("")]
        public Node Area => Node;

        public byte[] GetPreservedData() => PreservedData.Write(this);

        public void SetPreservedData(byte[] data) => PreservedData.Read(this, data);

        public void SetTrustedData(byte[] data) => PreservedData.Read(this, data, isTrusted: true);
    }
}
