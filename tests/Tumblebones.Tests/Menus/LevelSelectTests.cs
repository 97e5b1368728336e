/*
 * Drives the level-select menu through a real menu session: pressing play, opening the page of a
 * theme, trying a theme out and unlocking it. The tests share Driver for input and waiting and
 * Data for the saved progress, and they check what a player could press, not internal flags alone.
 * SecondTheme names the theme that the trial tests work on, and MapsOf from the base class gives
 * its maps. Progress is written straight into Data or TryoutManager, and the menu is then opened
 * or stepped so that it shows the change.
 */
namespace Tumblebones.Tests.Menus;

public sealed class LevelSelectTests : MenuTest
{
    /// <summary>
    /// Read from the map list and not named, so the trial tests follow the order of the map data.
    /// The data needs at least three maps, and this theme needs three of its own, because the
    /// unlocking test reads maps[2].
    /// </summary>
    private static MapType SecondTheme => Data.mapGroup.maps[2].mapType;

    /// <summary>
    /// The numbers are positions in the map list. With nothing unlocked the first locked map is at
    /// 2, so play loads 1. With 2 and 4 unlocked the gap at 3 stops the search, so play loads 2.
    /// Null unlocks the whole list and -1 stands for its last map.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 2, 4 }, 2)]
    [InlineData(null, -1)]
    public void PlayLoadsTheMapBeforeTheFirstLockedOneOrTheLastOfAll(int[]? unlocked, int expected)
    {
        Driver.EnterMenu();
        var maps = Data.mapGroup.maps;
        foreach (var index in unlocked ?? Enumerable.Range(0, maps.Count))
        {
            // UnlockMap takes an id, so the position has to be turned into one first.
            Data.UnlockMap(maps[index].id);
        }

        Assert.False(Driver.CanPress("ShareBtn") || Driver.CanPress("AchievementBtn"));
        Driver.Click("MainThemeUI/PlayBtn");
        Driver.WaitForScene(maps[expected < 0 ? ^1 : expected].sceneName);
    }

    [Fact]
    public void ALockedPageOpensOnlyForTheLengthOfATrial()
    {
        Driver.EnterMenu();
        var page = Driver.OpenPage(SecondTheme);
        var last = MapsOf(SecondTheme)[^1];
        AssertLocked();

        // Cancelling the offer must start no trial, hence the second of play before the page is
        // checked again.
        Driver.Click("VideoBtn");
        Driver.Click("MapTryoutDialogUI/Cancel");
        Driver.Play(1);
        AssertLocked();

        Driver.Click("VideoBtn");
        Driver.Click("MapTryoutDialogUI/Ok");
        Driver.PointOn("SelectBtn");
        Assert.True(Driver.CanPress($"Map{last.id}") && page.anima.Active && page.timer.IsRunning);

        // Moving the stored time back by a whole trial length makes the trial run out at once,
        // without playing through it.
        TryoutManager.tryoutMap[SecondTheme] -= TryoutManager.TryoutTime;
        Driver.Step(2);
        AssertLocked();
        // Leaving and reopening builds the page's state from the stored trial again, and an
        // expired trial must not come back to life that way.
        Driver.Click("SceneUI/Back");
        Driver.OpenPage(SecondTheme);
        Driver.Step(2);
        AssertLocked();

        void AssertLocked() =>
            Assert.False(Driver.CanPress("SelectBtn") || Driver.CanPress($"Map{last.id}/Tryout") || page.anima.Active);
    }

    [Fact]
    public void AThemeUnlockedDuringItsTrialShowsOnlyWhatWasEarnedAndItsEffectsGoAway()
    {
        Driver.EnterMenu(() => TryoutManager.SetTryout(SecondTheme));
        var page = Driver.OpenPage(SecondTheme);
        Driver.OpenPage(MapType.City);
        Driver.Click("SceneUI/Back");
        var maps = MapsOf(SecondTheme);
        Data.UnlockMapTheme(SecondTheme);
        // Two maps are unlocked and one task is finished, so the page must read 1 of 9 trophies,
        // offer nothing on the third map and lead on to maps[1].
        Array.ForEach(maps[..2], map => Data.UnlockMap(map.id));
        Data.FinishMapTask(maps[0].id, 2);
        SceneUI.openType = SceneUI.showEffectType = SecondTheme;

        Driver.Click("MapMenuBtn");
        Driver.WaitUntil(() => SceneUI.showEffectType is null);
        // More than one child means the unlocking effects are still attached to the page. The next
        // wait ends when they have gone and one child is left.
        Assert.True(page.isOpening && page.Node.Children.Count > 1);
        Driver.WaitUntil(() => page.Node.Children.Count == 1);
        Assert.Equal("1/9", page.trophyTotalText.Text);
        Assert.Equal("1", Stage.Find<MapTaskElement>()!.text.Text);
        Assert.False(Driver.CanPress($"Map{maps[2].id}/Tryout") || Driver.CanPress($"Map{maps[2].id}/Unlocked"));

        Driver.Click("SelectBtn");
        Driver.WaitForScene(maps[1].sceneName);
    }

    [Fact]
    public void EveryThemeHasAPageWhoseActKeepsPlayingAndEveryTipFits()
    {
        Driver.EnterMenu(() => Data.mapGroup.maps.ForEach(map => Data.UnlockMapTheme(map.mapType)));
        Driver.Click("MapMenuBtn");
        var screen = Driver.WaitFor<SceneUI>();
        // Distinct keeps the order of first appearance, so this checks the order of the pages as
        // well as their number.
        Assert.Equal(Data.mapGroup.maps.Select(map => map.mapType).Distinct(), screen.sceneGroups.Select(page => page.mapType));

        // A picture is painted on first sight, so a bad line in its file would otherwise show only in the window.
        foreach (var picture in screen.sceneGroups.Select(page => page.icon.Sprite!))
        {
            using var painted = Renderer.Paint(
                picture.Bounds, 8, 8, Colour.Clear, painter => painter.Sprite(picture, picture.Bounds, Colour.White));
            Assert.Equal(1, painted[4, 4].A);
        }

        Node[] shots = [.. Stage.FindAll<AnimationMissile>().Select(missile => missile.explosionFx),
            .. Stage.FindAll<AnimationLaunchCenter>().SelectMany(gun => gun.bullets),
            .. Stage.FindAll<AnimationOuterSpace>().Select(gun => gun.laser),
            .. Stage.FindAll<AnimationDinosaurFoot>().Select(foot => foot.fx)];
        // The second round comes after the screen was left and reopened, so an act that plays once
        // and then stalls is caught.
        for (var round = 0; round < 2; round++)
        {
            var unseen = shots.ToHashSet();
            // RemoveWhere returns a count that is at least 0, so its comparison holds on each
            // poll. It is there to cross off the shots active at that moment, and the wait ends
            // when none is left unseen.
            Driver.WaitUntil(() => unseen.RemoveWhere(shot => shot.Active) >= 0 && unseen.Count == 0);
            Driver.Click("SceneUI/Back");
            Driver.Click("MapMenuBtn");
        }

        foreach (var language in Enum.GetValues<Language>())
        {
            Localization.instance.SetLanguage(language);
            // The keys run from GameTips_0 to GameTips_12. An untranslated key shown as its own
            // text would contain an underscore, which the check below rejects.
            var tips = Enumerable.Range(0, 13).Select(tip => Localization.instance.GetText($"GameTips_{tip}"));
            Assert.All(tips, tip => Assert.True(screen.tipsText.Fits(tip) && !tip.Contains('_'), tip));
        }
    }
}
