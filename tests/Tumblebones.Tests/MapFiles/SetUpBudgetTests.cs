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
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "terrain";
        var bytes = new MapFile(header)
        {
            Shapes =
            [
                .. Enumerable.Range(0, count).Select(i => new MapObjectRecord(
                    shape, new(new Vec3(spacing * (i % 70), spacing * (i / 70), 0), Vec3.Zero, new Vec3(scale, scale, 1)))),
            ],
        }.ToBytes();

        var refused = Record.Exception(() => MapFile.Read(bytes));

        Assert.Equal(refusal, (refused as MapFileException)?.TextKey);
        Assert.Equal(refusal is null, refused is null);
    }

    [Theory]
    [InlineData("Bus", 200, 0, MapFileTexts.TooCrowded)]
    [InlineData("Bus", 200, 12, null)]
    [InlineData("SardineGroup", 200, 0, MapFileTexts.TooCrowded)]
    [InlineData("SardineGroup", EditorManager.MaxSceneObjectCount, 12, null)]
    public void Scene_objects_heaped_in_one_spot_are_refused_with_what_they_release_when_armed_and_a_row_of_them_is_not(
        string name, int count, float spacing, string? refusal)
    {
        // In one spot, two hundred buses took 840 ms to set up; two hundred schools of sardines 680 ms, and 1.5 s more in the
        // step that the physics budget then cut.
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "depot";
        var bytes = new MapFile(header)
        {
            SceneObjects =
            [
                .. Enumerable.Range(0, count).Select(i =>
                    new MapObjectRecord(name, new(new Vec3(20 + spacing * i, 4, 0), Vec3.Zero, Vec3.One))),
            ],
        }.ToBytes();

        var refused = Record.Exception(() => MapFile.Read(bytes));

        Assert.Equal(refusal, (refused as MapFileException)?.TextKey);
    }

    [Theory]
    [InlineData(3000, MapFileTexts.TooCrowded)]
    [InlineData(1, null)]
    public void A_trigger_range_counts_where_the_settings_put_it(float rangeScale, string? refusal)
    {
        // Two hundred lamps whose ranges each cover five thousand blocks took 420 ms to set up.
        var lamp = Stage.Spawn(MapContent.SceneObjectFolder + "StreetLamp", Stage.Add(new Node("Made")));
        var settings = lamp.Get<ISceneEditPreservable>();
        lamp.Get<StreetLamp>().lamp.Node.LocalScale = new Vec3(rangeScale, rangeScale, 1);
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "lamps";
        var bytes = new MapFile(header)
        {
            Shapes = [.. Grid(MapRecords.MaxScenery, 1.5f, i => new MapObjectRecord("Block", i))],
            SceneObjects =
            [
                .. Enumerable.Range(0, MapRecords.MaxSceneObjects).Select(i =>
                    new MapObjectRecord("StreetLamp", new(new Vec3(200 + 12 * i, 4, 0), Vec3.Zero, Vec3.One))
                    {
                        PreservedData = settings.GetPreservedData(),
                    }),
            ],
        }.ToBytes();

        var refused = Record.Exception(() => MapFile.Read(bytes));

        Assert.Equal(refusal, (refused as MapFileException)?.TextKey);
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
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "dressed";
        var sliced = Library.Load<EditorThemeConfig>(EditorManager.WallConfigPath + MapType.City).ornamentMenu
            .First(path => MapContent.HasDrawSize(Library.Load<Node>(path)))[MapContent.OrnamentFolder.Length..];
        var bytes = new MapFile(header)
        {
            Shapes = [.. Grid(MapRecords.MaxScenery, 1.5f, i => new MapObjectRecord("Block", i))],
            Ornaments = [.. Grid(count, spacing, i => new MapObjectRecord(sliced, i) { DrawSize = new Vec2(size, size) })],
        }.ToBytes();

        var refused = Record.Exception(() => MapFile.Read(bytes));

        Assert.Equal(refusal, (refused as MapFileException)?.TextKey);
        Assert.Equal(refusal is null, refused is null);
    }

    private static IEnumerable<MapObjectRecord> Grid(int count, float spacing, Func<TransformRecord, MapObjectRecord> make) =>
        Enumerable.Range(0, count).Select(i =>
            make(new(new Vec3(spacing * (i % 100), spacing * (i / 100), 0), Vec3.Zero, Vec3.One)));
}
