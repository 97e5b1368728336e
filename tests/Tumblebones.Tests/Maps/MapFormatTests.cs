/*
 * Tests the text format of maps on one small yard, to which each test adds a line of its own
 * through With. The constructor registers a Probe template, with an outline, a trigger area and
 * stored members, for those lines to place. From there the tests look at the placed nodes, at the
 * terrain's colliders, at the scene data that a launcher brings to life, and at the message for a
 * faulty line.
 */
namespace Tumblebones.Tests.Maps;

public sealed class MapFormatTests : GameTest
{
    // A slope, a platform over it, and a hill with a tunnel through it.
    private const string Yard = """
        theme: City
        bounds: 0,0..100,40
        ceiling: true
        start: 2 flip
        vehicle: 4
        terrain:
          - ground 0,10 10,10 20,0
          - box 12,20..30,22
          - ground 50,0 ~ 60,12 70,12 4steps 78,4 78,0
          - box 62,3..66,8 cut
        """;

    public MapFormatTests() => Library.Add(Resource.Of("SceneObject/Probe", () => new Node("Probe")
        .Add<PolygonView>(view => view.outline = Outline.Box(Rect.Around(Vec2.Zero, (2.2f, 2.2f))))
        .Child("Area", area => area.Trigger(2, 1, y: 3))
        .Add<Probe>((probe, root) => probe.area = root["Area"])));

    /// <summary>
    /// Upright, the probe's centre is 1 above what it stands on: the ground at 10 gives 11. From
    /// 15@19 the platform is overhead, so the slope at height 5 counts; the probe turns to 315
    /// degrees and its centre moves 0.707 along both axes. The last row stacks two at x = 44, with
    /// centres at 1 and 3.
    /// </summary>
    [Theory]
    [InlineData("5", 5, 11, 0)]
    [InlineData("15", 15, 23, 0)]
    [InlineData("15@19", 15.707f, 5.707f, 315)]
    [InlineData("15@19 hang", 15, 19, 0)]
    [InlineData("90 hang", 90, 39, 0)]
    [InlineData("64@7", 64, 4, 0)]
    [InlineData("73^2 scale=2", 73, 12.1f, 0)]
    [InlineData("40,7 angle=30", 40, 7, 30)]
    [InlineData("32..44*4 stack=2", 44, 3, 0)]
    public void AThingStandsWhereItsLineSays(string words, float x, float y, float angle)
    {
        // A line may place several things, of which the last is checked.
        var node = With($"objects: ['Probe {words}']").Objects().Last();

        Assert.True(Vec2.Distance(node.Position, (x, y)) < 0.01f, $"It stands at {node.Position}.");
        Assert.Equal(angle, node.Angle, 0.01f);
    }

    [Fact]
    public void TheCollidersAreSolidExactlyWhereTheTerrainIsDrawn()
    {
        var map = With("");
        var colliders = Stage.Add(TerrainNodes.Build(map.Terrain, map.Theme)).AllBelow<Collider>();
        RunFrames(2);

        // The uneven start and steps keep most samples off the whole-number edges, where drawing
        // and collider could rightly differ. The grid begins and ends outside the bounds, so the
        // surroundings are compared too.
        for (var point = new Vec2(-1.37f, 0); point.X < 102; point.X += 0.83f)
        {
            for (point.Y = -1.21f; point.Y < 42; point.Y += 0.77f)
            {
                Assert.True(
                    map.Terrain.Solid.Contains(point) == colliders.Any(collider => collider.Contains(point)), $"at {point}");
            }
        }
    }

    [Fact]
    public void StoredMembersReachTheLiveObjectThroughTheSceneData()
    {
        // The data goes in under the current scene's name, and the container is on the stage
        // before the launcher, because the probes are looked up straight afterwards with no frame
        // run.
        var data = MapScenes.SceneData(With("objects: ['Probe 40 toLeft=true area=30,0..36,8 force=1.5', 'Probe 44']"));
        Library.Add(Resource.Of(MapSceneLauncher.SceneDataFolder + Stage.SceneName, () => data));
        var container = Stage.Add(new Node(MapSceneLauncher.ContainerName));
        Stage.Add(new Node("Launcher").Add<MapSceneLauncher>(launcher => launcher.Enabled = false));

        var probes = container.AllBelow<Probe>();
        // The second probe's line sets nothing, so it shows the defaults: force 1, facing right.
        Assert.Equal(
            [(1.5f, true, 40f), (1, false, 44)], probes.Select(probe => (probe.force, probe.toLeft, probe.Node.Position.X)));
        // The area is written in map coordinates and must come out there, although its node is the
        // child of a mirrored probe at x = 40.
        var area = probes[0].area.Get<BoxShape>().Bounds;
        Assert.True(Vec2.Distance(area.Min, (30, 0)) + Vec2.Distance(area.Max, (36, 8)) < 0.1f, $"The area is {area}.");
    }

    [Theory]
    [InlineData("objects: [Probe 5 froce=2]", "\"froce\" is none of")]
    [InlineData("objects: [Probe 5 unstored=2]", "\"unstored\" is none of")]
    [InlineData("objects: [Probe 5 flipp]", "\"flipp\" is none of")]
    [InlineData("objects: [Probe]", "no place")]
    [InlineData("objects: [Probe 5@-9]", "no ground at x = 5")]
    [InlineData("objects: [Porbe 5]", "SceneObject/Porbe")]
    public void ASlipIsReportedWithItsLine(string line, string complaint)
    {
        var error = Assert.Throws<InvalidDataException>(() => MapScenes.SceneData(With(line)));

        // Yard has ten lines, so the line that With adds is the eleventh.
        Assert.StartsWith("Yard.yaml:11:", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    private static MapLayout With(string lines) => new(new MapDocument("Yard.yaml", $"{Yard}\n{lines}"));

    private sealed class Probe : Component, ISceneEditPreservable
    {
        [SceneEditorFloat(0, 2, "")] public float force = 1;
        [SceneEditorTrans("")] public Node area = null!;

        /// <summary>
        /// Public but without a setting attribute, so naming it on a line must be refused like a
        /// misspelt word.
        /// </summary>
        public float unstored { get; set; }

        /// <summary>
        /// Kept in the sign of the node's X scale and not in a field, so it turns the whole probe,
        /// children included.
        /// </summary>
        [SceneEditorBool("", "", "")]
        public bool toLeft { get => Node.LocalScale.X < 0; set => Node.Scaled(value ? -1 : 1, 1); }

        public byte[] GetPreservedData() => PreservedData.Write(this);

        public void SetPreservedData(byte[] data) => PreservedData.Read(this, data);

        public void SetTrustedData(byte[] data) => PreservedData.Read(this, data, isTrusted: true);
    }
}
