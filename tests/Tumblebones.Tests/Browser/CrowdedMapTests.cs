namespace Tumblebones.Tests.Browser;

/// <summary>Downloaded maps that would stall the game, objects or terrain heaped in one spot, and the crowds that would not.</summary>
public sealed class CrowdedMapTests : EngineTest
{
    private static readonly TransformRecord Spot = new(new Vec3(4, 3, 0), Vec3.Zero, Vec3.One);

    public static TheoryData<string, string> Heaps => new()
    {
        // Their drops rain into one heap once the figure runs into them, and the try is stopped.
        { "DroppableObjectGenerator", CrowdGuard.StoppedText },

        // Every piece of a shape overlaps every piece of all the others, and the file is refused.
        { "Round", MapFileTexts.TooCrowded },
    };

    [Theory]
    [MemberData(nameof(Heaps))]
    public void A_heaped_map_is_stopped_or_refused_with_a_message_and_the_player_is_back_in_the_browser(
        string heaped, string message)
    {
        var isTerrain = heaped == "Round";
        Driver.EnterBrowser(() => Keep(isTerrain ? Heap(heaped, 150, shapes: true) : Heap(heaped, 16, shapes: false)));
        Driver.OpenTab(MapDataType.Download);
        Driver.Click(Stage.Find<CustomMapUI>()!.mapItems[0].okButton.Node);
        if (!isTerrain)
        {
            Driver.WaitForScene(EditorManager.SceneName);
            Driver.Charge();
        }

        var browser = Driver.WaitFor<CustomMapUI>();
        Assert.Equal(SceneManager.MainTheme, Stage.SceneName);
        Assert.Equal(Localization.instance.GetText(message), Stage.Find<PromptUI>()!.text.Text);
        Assert.True(browser.Node.IsRunning);
    }

    [Theory]
    [InlineData("Volcano", 11.5f)]
    [InlineData("BirdGenerator", 8)]
    public void As_many_objects_as_the_editor_allows_spaced_apart_play_their_try_to_the_end(string name, float spacing)
    {
        // Fifty volcanoes rain 750 fireballs at once, and fifty generators keep a flock of birds crossing one another.
        var file = DownloadedMap.Keep("row", Row(EditorManager.MaxSceneObjectCount, i => (name, 8 + spacing * i)));

        Assert.Equal(new(file, true, null, true, 0), LoadMapVerb.Load(Driver, file));
    }

    [Theory]
    [InlineData(true, CrowdGuard.StopReason)]
    [InlineData(false, null)]
    public void Forklifts_heaped_on_metros_are_stopped_by_the_moments_of_impact_they_meet_where_the_same_side_by_side_play(
        bool isHeap, string? reason)
    {
        // Heaped, each forklift is pressed into the metros' kinematic bodies, and the solver stops at a moment of impact over a
        // thousand times a step: some 40 ms a step for four of each, and the steps grow with every one more.
        const int Pairs = 5;
        var file = DownloadedMap.Keep(
            "traffic",
            Row(2 * Pairs, i => (i % 2 == 0 ? "Forklift" : "Metro", isHeap ? 20 : 10 + 32 * (i / 2) + 8 * (i % 2))));

        Assert.Equal(new(file, true, reason, true, 0), LoadMapVerb.Load(Driver, file));
    }

    [Theory]
    [InlineData(true, CrowdGuard.StopReason)]
    [InlineData(false, null)]
    public void Windmills_heaped_are_stopped_by_the_shapes_that_their_turning_blades_find_where_a_row_of_them_plays(
        bool isHeap, string? reason)
    {
        // As many as the editor allows in one spot, turning slowest: each blade finds every other near it, some 170,000 a
        // step at 50 to 90 ms.
        var mill = Stage.Spawn(MapContent.SceneObjectFolder + "Windmill", Stage.Add(new Node("Made"))).Get<Windmill>();
        (mill.force, mill.rotationSpeed) = (0.5f, 0.5f);
        var settings = mill.GetPreservedData();
        var file = DownloadedMap.Keep(
            "mills",
            [
                .. Row(EditorManager.MaxSceneObjectCount, i => ("Windmill", isHeap ? 20 : 10 + 12 * i))
                    .Select(record => record with { PreservedData = settings }),
            ]);

        // Armed as the map opens, the heap is stopped in its first steps, before the slow ones can run.
        var isStoppedAtOnce = false;
        var outcome = LoadMapVerb.Load(Driver, file, () =>
        {
            Driver.Step(2);
            isStoppedAtOnce = Stage.Find<CrowdGuard>()!.stops > 0;
        });

        Assert.Equal((new LoadMapVerb.Outcome(file, true, reason, true, 0), isHeap), (outcome, isStoppedAtOnce));
    }

    /// <summary>Scene objects on the ground, each named and placed along it by its number.</summary>
    private static List<MapObjectRecord> Row(int count, Func<int, (string Name, float X)> place) =>
    [
        .. Enumerable.Range(0, count).Select(place).Select(spot =>
            new MapObjectRecord(spot.Name, new(new Vec3(spot.X, 1, 0), Vec3.Zero, Vec3.One))),
    ];

    private static MapFile Heap(string name, int count, bool shapes)
    {
        var header = EditorMapData.ForNewMap(MapType.City);
        (header.mapFileName, header.mapName) = ("heap", "heap");
        var records = Enumerable.Repeat(new MapObjectRecord(name, Spot), count).ToList();
        return shapes ? new MapFile(header) { Shapes = records } : new MapFile(header) { SceneObjects = records };
    }

    /// <summary>Unchecked, as a list from the server is kept: the check comes when the map is opened.</summary>
    private static void Keep(MapFile map) => Assert.True(MapFileUtillity.SaveMap("heap", map.ToBytes(), MapDataType.Download));
}
