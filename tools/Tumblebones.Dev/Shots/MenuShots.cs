/*
 * Pictures the main menu, the theme pages and the tutorial. InMenu, Lesson, Page and Pages each
 * wrap a different way in: the first plays steps in the menu, Lesson follows the tutorial from a
 * plain boot, and the last two crop theme pages into contact sheets. Preparations handed to
 * EnterMenu set up scores, unlocks or tryouts for the menu to show.
 */
namespace Tumblebones.Dev;

/// <summary>The menus over the attract scene, every theme's page, and every step of the tutorial.</summary>
public sealed class MenuShots : IShotSet
{
    /// <summary>
    /// Each name is both the end of a shot's name and the step at which FollowTutorial is told to
    /// stop.
    /// </summary>
    private static readonly string[] Steps =
        ["StartGame", "SelectScene", "ViewEnlarge", "ViewNarrow", "SwipeScreen", "Charge", "BulletTime", "BulletTimeJoystick"];

    private static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// Reads the running game's data, so it is used only inside the shots' own work, after the menu
    /// has been entered.
    /// </summary>
    private static MapType SecondTheme => Data.mapGroup.groups[1].maps[0].mapType;

    /// <summary>
    /// Comes from the library and not from Data, because Shots goes through it while it is only
    /// naming pictures, before a game runs.
    /// </summary>
    private static IEnumerable<MapType> Themes =>
        Library.Load<MapGroup>("Config/MapGroup").groups.Select(group => group.maps[0].mapType);

    public IEnumerable<Shot> Shots() =>
    [
        InMenu("screen/MainThemeUI", _ => { }),
        InMenu("screen/SceneUI", driver => driver.OpenPage(MapType.City)),
        InMenu("screen/SceneUI-locked", driver => driver.OpenPage(SecondTheme)),
        InMenu("screen/SceneUI-trial", driver =>
        {
            TryoutManager.SetTryout(SecondTheme);
            driver.OpenPage(SecondTheme);
        }),
        InMenu("screen/SceneUI-daily", ShowHiddenPanels),
        InMenu("screen/AchievementUI", ShowAchievements),
        InMenu("screen/AchievementTipPage", _ => UIManager.instance.ShowTipsUI("AchievementTipPage")
            .Get<AchievementTipPage>().AddAchievementData(AchievementManager.instance.uncomplete[^1])),
        new("scene/MainTheme-ride", driver =>
        {
            driver.EnterMenu();
            return driver.Strip(12, 0.9f);
        }),
        .. Steps.Select(step => Lesson($"screen/TutorialUI-{step}", step)),
        Lesson("screen/TutorialUI", "Charge"),
        Lesson("screen/TutorialEndUI", until: null),
        .. Themes.Select(Page),
        Pages("pages/locked", _ => { }),
        Pages("pages/trial", TryoutManager.SetTryout),
        Pages("pages/open", theme => Data.UnlockMapTheme(theme)),
    ];

    private static Shot InMenu(string name, Action<GameDriver> play) => new(name, driver =>
    {
        // Gives map 1 exactly its two-star score, so these shots do not start from an empty
        // record.
        driver.EnterMenu(() => Data.SetMapScore(1, Data.GetMapConfig(1)!.twoStar));
        play(driver);
        driver.Play(1.5f);
        return driver.Capture();
    });

    private static Shot Lesson(string name, string? until) => new(name, driver =>
    {
        driver.Boot();
        driver.FollowTutorial(until: until);
        driver.Play(1.2f);
        return driver.Capture();
    });

    /// <summary>The theme's picture at three moments of its animation.</summary>
    private static Shot Page(MapType theme) => new($"page/{theme}", driver =>
    {
        driver.EnterMenu(() => Data.UnlockMapTheme(theme));
        // The theme is chosen before the click, as the click is what opens the screen on it.
        SceneUI.openType = theme;
        driver.Click("MapMenuBtn");
        var picture = driver.WaitFor<SceneUI>().sceneGroups.First(page => page.mapType == theme).icon.Rect;
        // The times add up, because the animation runs on between pictures: they fall 2.3, 3.5 and
        // 6.3 seconds after the page is found.
        return ContactSheet.Of([.. new[] { 2.3f, 1.2f, 2.8f }.Select(seconds =>
        {
            driver.Play(seconds);
            return ("", Crop(driver, picture));
        })], 3);
    });

    /// <summary>The pages of all themes side by side, each in the state that a preparation gives it.</summary>
    private static Shot Pages(string name, Action<MapType> prepare) => new(name, driver =>
    {
        // All themes are prepared before the first page is opened, so a page also shows its
        // neighbours in the wanted state.
        driver.EnterMenu(() => Themes.ToList().ForEach(prepare));
        return ContactSheet.Of([.. Themes.Select(theme =>
        {
            var page = driver.OpenPage(theme);
            driver.Play(1);
            return ($"{theme}", Crop(driver, page.Node.Get<UiRect>()));
        })], 4);
    });

    /// <summary>
    /// Cuts the widget's rectangle out of a full capture. The result is a picture of its own, so
    /// the capture is disposed of here.
    /// </summary>
    private static Picture Crop(GameDriver driver, UiRect widget)
    {
        var area = widget.ScreenRect;
        using var screen = driver.Capture();
        return screen.Crop((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
    }

    private static void ShowHiddenPanels(GameDriver driver)
    {
        driver.Click("MapMenuBtn");
        var screen = driver.WaitFor<SceneUI>();
        screen.mapDaily.GetMapDaily();
        screen.OnOpen();
        // Set after OnOpen, so that these panels show whatever it decided about them. The daily
        // panel must be active for the click that follows.
        screen.mapDaily.Node.Active = screen.bestScore.Active = true;
        driver.Click("MapDaily");
    }

    private static void ShowAchievements(GameDriver driver)
    {
        var achievements = AchievementManager.instance;
        // The score and the two states are changed before the popup opens, so that it opens on
        // them; the button in its first slot can be clicked only afterwards.
        GameSave.SetInt("TotalScore", 640_000);
        achievements.SetAchievementState(achievements.uncomplete[0], AchievementState.Completed);
        achievements.SetAchievementState(achievements.uncomplete[^1], AchievementState.Completed);
        UIManager.instance.ShowPopupUI("AchievementUI");
        driver.Click("Slot0/AcquireBtn");
    }
}
