/*
 * Walks the campaign from an empty save by pointer, one try to a map, and checks on the way that
 * maps and themes open in order. Enter gets onto a map, CasualPlayer plays it, and the result
 * screen leads on to the next; the last map is left to BossFighter. A restart at the end shows
 * that the unlocks were saved.
 */
namespace Tumblebones.Tests.Menus;

public sealed class CampaignWalkTests : MenuTest
{
    /// <summary>
    /// Fixed, and given to both players, so that their choices can be repeated.
    /// </summary>
    private const int Seed = 1;

    [Fact]
    public void ThePointerAloneLeadsFromAnEmptySaveThroughEveryMapToTheLastDialog()
    {
        Driver.Boot();
        Driver.FollowTutorial();
        Driver.Click("FinishBtn");

        var player = new CasualPlayer(Driver, Seed);
        // Leaves out the first map, the tutorial, which has just been played.
        var maps = Data.mapGroup.maps[1..];
        // Pairs each map with its successor, so the last one is no first member and is entered
        // after the loop.
        foreach (var (map, next) in maps.Zip(maps.Skip(1)))
        {
            Enter(map);
            Assert.False(Data.MapIsUnlock(next.id), $"{next.sceneName} is open too early.");
            // A theme opens with its first map, so it must still be shut while the player is in
            // the theme before.
            Assert.Equal(next.mapType == map.mapType, Data.MapThemeIsUnlock(next.mapType));
            Assert.True(player.PlayTry().HasEnded, $"The try on {map.sceneName} does not end.");
            Driver.WaitFor<GameEndUI>();
            // A try without a score offers the skip button, so the walk goes on after a loss too.
            Driver.Click(Data.GetMapScoreLevelById(map.id) > 0 ? "GameEndUI/NextBtn" : "GameEndUI/SkipBtn");
        }

        // Won or lost, the last map's way on is the dialog.
        Enter(maps[^1]);
        new BossFighter(Driver, Seed).PlayTry();
        Driver.Click("GameEndUI/NextBtn");
        var dialog = Driver.WaitFor<DialogUI>();
        Driver.Click(dialog.okBtn.Node);
        WaitForPage(maps[^1].mapType);

        Driver.Restart();
        Driver.Boot();
        Driver.PointOn("MapMenuBtn");
        Assert.All(Data.mapGroup.maps, map => Assert.True(Data.MapIsUnlock(map.id) && Data.MapThemeIsUnlock(map.mapType)));
    }

    /// <summary>A theme's first map is entered from its page, on which level select must open.</summary>
    private void Enter(MapConfig map)
    {
        // The theme's other maps are reached from the result screen before, so for them only the
        // scene is awaited.
        if (map == MapsOf(map.mapType).First(candidate => !candidate.tutorial))
        {
            WaitForPage(map.mapType);
            Driver.Click($"Map{map.id}/Unlocked");
        }

        Driver.WaitForScene(map.sceneName);
        Driver.PointOn("ChargeBtn");
    }

    private void WaitForPage(MapType theme)
    {
        var screen = Driver.WaitFor<SceneUI>();
        // Waits for the scrolling to arrive, so that the pointer does not aim at a page still
        // moving.
        Driver.WaitUntil(() => screen.scrollSnap.Page == screen.GetContentIndexByMapType(theme));
        Driver.PointOn($"{theme}/SelectBtn");
    }
}
