/*
 * Pictures the map editor after real editing steps. Of boots an empty scene, starts a new map of
 * the given theme, fixes the view, does the shot's work, plays half a second and captures. The
 * lists of handles, menus and themes are turned into one shot per entry.
 */
namespace Tumblebones.Dev;

/// <summary>The editor with each kind of handle, and the palettes of each theme.</summary>
public sealed class EditorShots : IShotSet
{
    private static readonly Vec2 Place = new(-4, 9);

    public IEnumerable<Shot> Shots() =>
    [
        Of("screen/SceneEditorUI", driver => driver.DragIn("Ramp", Place)),
        Of("screen/SaveMapUI", driver => driver.SaveAs()),
        Of("editor/leave", driver => driver.Click("SceneEditorUI/Back")),
        Of("editor/upload", TestToTheEnd),
        Of("editor/full", _ => EditorManager.instance.ShowSceneObjectCountPrompt()),
        Of("editor/grid", driver => driver.Click("SceneEditorUI/Grid")),
        .. new[] { "city-railing", "Bomb", "Trampoline", "Dog", "AladdinLamp", "Boomerang" }
            .Select(name => Of($"editor/selected-{name}", driver => driver.DragIn(name, Place))),
        .. Enum.GetNames<ObjectMenu>().Select(menu => Of($"editor/menu-{menu}", driver => driver.Click($"Tabs/{menu}"))),
        .. EditorScript.Themes.Select(theme => Of($"editor/theme-{theme}", ShowTheme, theme)),
    ];

    private static void TestToTheEnd(GameDriver driver)
    {
        // The test run must be charged and played out before the dialog appears, so the wait
        // allows up to 60 seconds.
        driver.Click("SceneEditorUI/Test");
        driver.Play(2);
        driver.Charge();
        driver.WaitFor<DialogUI>(seconds: 60);
    }

    private static void ShowTheme(GameDriver driver)
    {
        driver.DragIn("Block", (-14, 10));
        driver.DragIn("Curve", (6, 3));
        driver.DragIn("Round", (0, 14));
        // Clears the selection, so that the theme's picture is not taken with a piece still
        // selected.
        EditorManager.instance.SelectTarget(null);
        driver.Click("Tabs/Ornaments");
    }

    private static Shot Of(string name, Action<GameDriver> work, MapType theme = MapType.City) => new(name, driver =>
    {
        driver.BootIntoEmptyScene();
        driver.NewMap(theme);
        // The view is set before the work, since dragging and clicking depend on what is where on
        // the screen.
        EditorScript.LookAt((4, 8));
        work(driver);
        driver.Play(0.5f);
        return driver.Capture();
    });
}
