/*
 * Checks the campaign as a whole: how full its maps are, and whether each placeable object,
 * built-in piece and kind of task reporter is put to use. Each test works out the offenders as a
 * sequence and hands it to AssertNone, which fails with all of them listed.
 */
namespace Tumblebones.Tests.Maps;

public sealed class CampaignContentTests : EngineTest
{
    /// <summary>
    /// These are matched by exact runtime type, so a subclass on a map does not stand in for its
    /// base.
    /// </summary>
    private static readonly Type[] BuiltInPieces =
    [
        typeof(SecretPath), typeof(GreatRock), typeof(GreenBomb), typeof(SteelBallLauncher), typeof(Metro), typeof(DropTrigger),
        typeof(Star), typeof(Train), typeof(Waterfall), typeof(ForestAnimal), typeof(ChimneyFx),
    ];

    /// <summary>
    /// Both 15 and 50 pass. Tutorial and boss maps are exempt.
    /// </summary>
    [Fact]
    public void EveryOrdinaryMapHasFifteenToFiftyObjects() => AssertNone(MapInventory.Campaign
        .Where(map => !map.tutorial && map.mapType != MapType.Boss)
        .Select(map => (map.sceneName, Count: MapInventory.Objects(map).Count()))
        .Where(map => map.Count is < 15 or > 50));

    [Fact]
    public void TheCampaignShowsEveryPlaceableObjectAndBuiltInPiece()
    {
        var components = MapInventory.Campaign.SelectMany(MapInventory.All).SelectMany(root => root.AllBelow<Component>());
        var placed = MapLayout.Campaign.SelectMany(map => map.Lines("objects").Concat(map.Lines("pieces")));

        // Placeables are compared by the last part of their path with the names on the layout
        // lines, built-in pieces by the components found in the built maps.
        AssertNone(PlaceableAttribute.All().Select(mark => Path.GetFileName(mark.Path)).Except(placed.Select(line => line.Name))
            .Concat(BuiltInPieces.Except(components.Select(part => part.GetType())).Select(type => type.Name)));
    }

    [Fact]
    public void EveryKindOfReporterServesATask()
    {
        // A reporter counts only when its own map has a task of its type, so one placed without
        // such a task is still an offender.
        var serving = MapInventory.Campaign.SelectMany(map => MapInventory.All(map)
            .SelectMany(node => node.AllBelow<MapTaskReporter>())
            .Where(reporter => map.Tasks.Any(task => task.type == reporter.taskType)));

        AssertNone(typeof(MapTaskReporter).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(MapTaskReporter)))
            .Except(serving.Select(reporter => reporter.GetType())));
    }

    // Assert.Empty would show only the first few.
    private static void AssertNone<T>(IEnumerable<T> offenders)
    {
        var all = string.Join(", ", offenders);
        Assert.True(all.Length == 0, all);
    }
}
