namespace Tumblebones.Tests.Foundation;

/// <summary>A short map list in place of the game's: 0, 1 and 2 in the city, 3 in the desert.</summary>
internal static class SmallWorld
{
    public static void UseMaps() =>
        Library.Add(Resource.Of(
            "Config/MapGroup", () => new MapGroup { groups = [Theme(MapType.City, 0, 1, 2), Theme(MapType.Arab, 3)] }));

    private static MapGroup Theme(MapType theme, params int[] ids) => new()
    {
        maps =
            [.. ids.Select(id => new MapConfig { id = id, mapType = theme, oneStar = 1000, twoStar = 2000, threeStar = 3000 })],
    };
}
