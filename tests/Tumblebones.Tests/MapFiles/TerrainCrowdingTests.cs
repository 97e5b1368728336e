/*
 * Writes maps to bytes and reads them back with MapFile.Read, to see which arrangements of terrain
 * and ornaments are refused and with which text. Both tests lay their records out a hundred to a
 * row and vary count and spacing. No scene is built by the tests themselves: the outcome is the
 * exception that the read throws, or its absence.
 */
namespace Tumblebones.Tests.MapFiles;

public sealed class TerrainCrowdingTests : GameTest
{
    /// <summary>
    /// At spacing 0 all 150 rounds share the origin, while 5,000 at 1.5 fill fifty rows and are
    /// read.
    /// </summary>
    [Theory]
    [InlineData(150, 0, false)]
    [InlineData(150, 1.5f, true)]
    [InlineData(5000, 1.5f, true)]
    [InlineData(40, 0.5f, true)]
    public void Terrain_is_refused_for_shapes_heaped_on_one_another_and_not_for_their_number(
        int count, float spacing, bool isRead)
    {
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "terrain";
        var bytes = new MapFile(header)
        {
            Shapes =
            [
                .. Enumerable.Range(0, count).Select(i =>
                    new MapObjectRecord("Round", new(new Vec3(spacing * (i % 100), spacing * (i / 100), 0), Vec3.Zero, Vec3.One))),
            ],
        }.ToBytes();

        var refusal = Record.Exception(() => MapFile.Read(bytes));

        // The cast also gives null for an exception of another type, so the next assertion is
        // needed to tell that from a successful read.
        Assert.Equal(isRead ? null : MapFileTexts.TooCrowded, (refusal as MapFileException)?.TextKey);
        Assert.Equal(isRead, refusal is null);
    }

    [Theory]
    [InlineData(1, 400, 0, null)]
    [InlineData(MapRecords.MaxScenery, 2.25f, 2.5f, null)]
    [InlineData(1, 9_999, 0, MapFileTexts.TooLarge)]
    [InlineData(300, 400, 0, MapFileTexts.TooCrowded)]
    public void Sliced_ornaments_over_the_largest_terrain_are_refused_when_larger_than_any_screen_or_heaped(
        int count, float size, float spacing, string? refusal)
    {
        var header = EditorMapData.ForNewMap(MapType.City);
        header.mapFileName = "dressed";
        // Takes the first ornament on the city menu whose template has a draw size, and cuts off
        // the folder, as records hold the bare name.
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

    /// <summary>
    /// With a spacing of 1.5, record 250 is the 51st of the third row and stands at (75, 3).
    /// </summary>
    private static IEnumerable<MapObjectRecord> Grid(int count, float spacing, Func<TransformRecord, MapObjectRecord> make) =>
        Enumerable.Range(0, count).Select(i =>
            make(new(new Vec3(spacing * (i % 100), spacing * (i / 100), 0), Vec3.Zero, Vec3.One)));
}
