namespace Tumblebones.Tests.MapFiles;

public sealed class SetUpBudgetTests : GameTest
{
    private const int AsManyAsFit = -1;
    private const int OneMore = -2;

    /// <summary>The most rounds that the budget sets up, side by side.</summary>
    private static int MostRounds =>
        (int)(SetUpBudget.Budget / (Library.Load<Node>("Shape/Round").Get<PolygonShape>().PieceCount * SetUpBudget.PieceCost));

    public static TheoryData<string, int, float, float, string?> Terrains => new()
    {
        // Heaped on one another, every piece of each round meets every piece of all the others.
        { "Round", 150, 0, 1, MapFileTexts.TooCrowded },
        { "Round", 150, 1.5f, 1, null },
        { "Round", AsManyAsFit, 1.5f, 1, null },
        { "Round", OneMore, 1.5f, 1, MapFileTexts.TooLarge },

        // Apart, but closer than the solver's margin, which pairs them all the same: 5,000 of either took some 900 ms to set up.
        { "Block", 5000, 0.016f, 0.015f, MapFileTexts.TooCrowded },
        { "Round", 1000, 0.105f, 0.1f, MapFileTexts.TooCrowded },
        { "Block", 5000, 0.03f, 0.015f, MapFileTexts.TooCrowded },
        { "Block", 5000, 0.25f, 0.015f, null },
    };

    [Theory]
    [MemberData(nameof(Terrains))]
    public void Terrain_is_refused_for_pieces_heaped_or_packed_closer_than_the_solver_looks_or_beyond_the_count_it_sets_up(
        string shape, int count, float spacing, float scale, string? refusal)
    {
        count = count switch { AsManyAsFit => MostRounds, OneMore => MostRounds + 1, _ => count };

        Assert.Equal(refusal, RefusalOf(shapes: [.. Grid(count, spacing, spot => new(shape, spot), scale)]));
    }

    [Theory]
    [InlineData("Cactus", EditorManager.MaxSceneObjectCount, 0, MapFileTexts.TooCrowded)]
    [InlineData("Bus", EditorManager.MaxSceneObjectCount, 12, null)]
    [InlineData("SardineGroup", EditorManager.MaxSceneObjectCount, 0, MapFileTexts.TooCrowded)]
    [InlineData("SardineGroup", EditorManager.MaxSceneObjectCount, 12, null)]
    public void Scene_objects_heaped_in_one_spot_are_refused_with_what_they_release_when_armed_and_a_row_of_them_is_not(
        string name, int count, float spacing, string? refusal)
    {
        // In one spot, as many cacti as a map holds took 110 to 125 ms to set up; as many schools of sardines release 600 fish
        // there as they are armed, every one paired with every other (two hundred schools took 680 ms, and 1.5 s more in the
        // step that the physics budget then cut).
        Assert.Equal(refusal, RefusalOf(sceneObjects: [.. Grid(count, spacing, spot => new(name, spot), from: (20, 4))]));
    }

    [Theory]
    [InlineData(3000, MapFileTexts.TooCrowded)]
    [InlineData(1, null)]
    public void A_trigger_range_counts_where_the_settings_put_it(float rangeScale, string? refusal)
    {
        // Each lamp's range, covering five thousand blocks, is paired with every one of them: two hundred such lamps took 420 ms
        // to set up.
        var lamp = Stage.Spawn(MapContent.SceneObjectFolder + "StreetLamp", Stage.Add(new Node("Made"))).Get<StreetLamp>();
        lamp.lamp.Node.LocalScale = new Vec3(rangeScale, rangeScale, 1);
        var settings = lamp.GetPreservedData();

        Assert.Equal(refusal, RefusalOf(
            shapes: [.. Grid(MapRecords.MaxScenery, 1.5f, spot => new("Block", spot))],
            sceneObjects:
            [
                .. Grid(MapRecords.MaxSceneObjects, 12, spot => new("StreetLamp", spot) { PreservedData = settings }, from: (200, 4)),
            ]));
    }

    [Theory]
    [InlineData(1, 400, 0, null)]
    [InlineData(MapRecords.MaxScenery, 2.25f, 2.5f, null)]
    [InlineData(MapRecords.MaxScenery, 1.4f, 1.5f, MapFileTexts.TooLarge)]
    [InlineData(1, 9_999, 0, MapFileTexts.TooLarge)]
    [InlineData(300, 400, 0, MapFileTexts.TooCrowded)]
    public void Sliced_ornaments_over_the_largest_terrain_are_refused_when_larger_than_any_screen_heaped_or_too_close_to_set_up(
        int count, float size, float spacing, string? refusal)
    {
        var sliced = Library.Load<EditorThemeConfig>(EditorManager.WallConfigPath + MapType.City).ornamentMenu
            .First(path => MapContent.HasDrawSize(Library.Load<Node>(path)))[MapContent.OrnamentFolder.Length..];

        Assert.Equal(refusal, RefusalOf(
            shapes: [.. Grid(MapRecords.MaxScenery, 1.5f, spot => new("Block", spot))],
            ornaments: [.. Grid(count, spacing, spot => new(sliced, spot) { DrawSize = new Vec2(size, size) })]));
    }

    /// <summary>Reads a city map of these records, and gives the text of its refusal, or null when it is read.</summary>
    private static string? RefusalOf(
        List<MapObjectRecord>? shapes = null, List<MapObjectRecord>? sceneObjects = null, List<MapObjectRecord>? ornaments = null)
    {
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "budget";
        var bytes = new MapFile(header) { Shapes = shapes ?? [], SceneObjects = sceneObjects ?? [], Ornaments = ornaments ?? [] }
            .ToBytes();
        try
        {
            MapFile.Read(bytes);
            return null;
        }
        catch (MapFileException refusal)
        {
            return refusal.TextKey;
        }
    }

    /// <summary>Records a hundred to a row, <paramref name="spacing"/> apart.</summary>
    private static IEnumerable<MapObjectRecord> Grid(
        int count, float spacing, Func<TransformRecord, MapObjectRecord> make, float scale = 1, Vec2 from = default) =>
        Enumerable.Range(0, count).Select(i => make(new(
            new Vec3(from.X + spacing * (i % 100), from.Y + spacing * (i / 100), 0), Vec3.Zero, new Vec3(scale, scale, 1))));
}
