/*
 * Builds a map for each theme and checks its type and its ornament menu. Two test plays then throw
 * the figure to the upper right and the upper left, and its last place must lie between the side
 * walls and near the resting edge. Each pass ends back in the editor, where Test can be clicked
 * again.
 */
namespace Tumblebones.Tests.Editor;

public sealed class ThemeRoomTests : GameTest
{
    public static TheoryData<MapType> Themes => new(EditorScript.Themes);

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_browser_offers_the_theme_and_its_room_is_closed_and_has_all_kinds_of_ornament(MapType theme)
    {
        Driver.EnterBrowser();
        Driver.BuildMap(theme);
        var (round, map) = (GameplayManager.instance, GameplayManager.instance.map);
        var kinds = EditorManager.instance.themeConfig.ornamentMenu
            .Select(path => Library.Template(path).Get<Ornament>().GetType())
            .ToHashSet();
        Assert.Equal(theme, map.mapType);
        Assert.Equal([typeof(Ornament), typeof(BackgroundOrnament), typeof(SlicedOrnament)], kinds);
        // Set by hand, so that the check after each test play shows this view coming back.
        var zoom = round.gameCamera.mainCamera.size = 20;

        foreach (var velocity in new Vec2[] { (70, 70), (-70, 70) })
        {
            Driver.Click("Test");
            Driver.Charge();
            round.playerPhysics.SetVelocity(velocity);
            var last = Vec2.Zero;
            Driver.WaitUntil(
                () =>
                {
                    // Not read once the round is over, so the last place during play remains.
                    last = round.isActiva ? round.playerTrans.Position : last;
                    return !round.isActiva;
                },
                60);

            // Under water the figure comes to rest against the ceiling.
            var rest = theme == MapType.Underwater ? map.top : map.bottom;
            Assert.InRange(last.X, map.left, map.right);
            Assert.InRange(last.Y, rest - 4, rest + 4);
            Driver.Click("DialogUI/Cancel");
            Driver.Click(round.gameplayUI.enterEditBtn.Node);
            Assert.Equal(zoom, round.gameCamera.mainCamera.size);
        }
    }
}
