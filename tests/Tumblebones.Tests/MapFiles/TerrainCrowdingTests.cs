namespace Tumblebones.Tests.MapFiles;

public sealed class TerrainCrowdingTests : GameTest
{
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

        Assert.Equal(isRead ? null : MapFileTexts.TooCrowded, (refusal as MapFileException)?.TextKey);
        Assert.Equal(isRead, refusal is null);
    }
}
