/*
 * Follows the game from boot to the menus and checks what start-up writes into the save and the
 * data folder. Each test prepares the save, the clock or the map list first, because booting reads
 * them, and then boots fully or into an empty scene. The last test picks the daily theme through a
 * MapDaily panel, moving Clock.Calendar from day to day.
 */
namespace Tumblebones.Tests.Foundation;

public sealed class StartUpTests : EngineTest
{
    [Fact]
    public void TheFirstStartPreparesTheDataFolderAndTheSecondKeepsIt()
    {
        Driver.Boot();
        var loading = Driver.WaitFor<LoadingScenes>();
        // The bar has to show 100 % while the loading scene is still the current one.
        Driver.WaitUntil(() => loading.progress.Text == "100 %");
        Assert.Equal((1, SceneManager.Loading), (loading.slider.Value, Stage.SceneName));
        Driver.WaitForScene(SceneManager.MainTheme);

        Assert.IsType<MainThemeUI>(UIManager.instance.curNormalUI);
        Assert.True(Data.MapThemeIsUnlock(MapType.City));
        Assert.False(Data.MapIsUnlock(1));
        Assert.Equal(
            ["HottestMap", "LocalMap", "NetworkMap", "NewestMap"],
            Directory.GetDirectories(Device.DataFolder).Select(Path.GetFileName).Order());

        Driver.Restart();
        var saved = File.ReadAllText(GameSave.path);
        Driver.BootIntoEmptyScene();
        Assert.Equal(saved, File.ReadAllText(GameSave.path));
    }

    [Fact]
    public void ANewBuildUnlocksTheSecondMapAndTheThemesOfUnlockedMaps()
    {
        // The stored build differs from the device's, which sets off the upgrade. In the small
        // world map 3 lies in the desert, so that theme must open with it, and map 1, the second
        // in the list, is unlocked too.
        File.WriteAllText(GameSave.path, """
            <root><FirstEnter>True</FirstEnter><Building>old</Building><Tutorial>True</Tutorial><Map_3 Unlock="True" /></root>
            """);
        SmallWorld.UseMaps();

        Driver.BootIntoEmptyScene();

        Assert.Equal([true, false], [Data.MapIsUnlock(1), Data.MapIsUnlock(2)]);
        Assert.True(Data.MapThemeIsUnlock(MapType.Arab) && GameSave.GetBool("PoseTutorial"));
        Assert.Equal((Device.BuildId, GameSave.Today), (GameSave.GetString("Building"), GameSave.GetString("InstallDate")));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 0)]
    public void ReturningToTheMenusOpensTheAskedScreenAndANewDayResetsTheCounters(int daysLater, int usesLeftStanding)
    {
        var installed = new DateTime(2031, 2, 3);
        Clock.Calendar = () => installed;
        GameSave.SetBool("Tutorial", true);
        Driver.BootIntoEmptyScene();
        GameSave.SetInt("IgnoreCoinAd", 5);
        Clock.Calendar = () => installed.AddDays(daysLater);
        // A static flag that holds for one return to the menus: SceneUI opens in place of
        // MainThemeUI, and the flag is false again afterwards.
        MainThemeLauncher.isShowSceneUI = true;

        GameplayManager.instance.ReturnMainTheme();
        Driver.WaitForScene(SceneManager.MainTheme);

        Assert.IsType<SceneUI>(UIManager.instance.curNormalUI);
        Assert.False(MainThemeLauncher.isShowSceneUI);
        Assert.Equal(usesLeftStanding, GameSave.GetInt("IgnoreCoinAd"));
    }

    [Fact]
    public void TheDailyThemeIsLockedStaysForTheDayAndIsNotRepeatedSoon()
    {
        Driver.BootIntoEmptyScene();
        var panel = Stage.Add(new Node("Daily")).Attach<MapDaily>();
        MapType[] locked = [MapType.Arab, MapType.Port, MapType.Japan, MapType.Pinball];
        // Unlocking all other themes leaves just four candidates, so four days must use up each of
        // them once.
        Enum.GetValues<MapType>().Except(locked).ToList().ForEach(Data.UnlockMapTheme);

        MapType PickOn(int day)
        {
            Clock.Calendar = () => new DateTime(2031, 2, day);
            panel.GetMapDaily();
            return MapDaily.mapType!.Value;
        }

        MapType[] picks = [PickOn(1), PickOn(2), PickOn(3), PickOn(4)];
        // The picks are sorted by enum value, so the themes in "locked" have to stand in that
        // order.
        Assert.Equal(locked, picks.Order());
        // Asking again on day 4 gives the same theme. On day 5 all four have been used, and the
        // one from day 1, the longest ago, returns.
        Assert.Equal([picks[3], picks[0]], [PickOn(4), PickOn(5)]);
    }
}
