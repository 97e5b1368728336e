/*
 * Runs a DesktopHost inside the test and sends mouse, key and focus commands to the virtual screen
 * it opens on. The host runs frames only while it is pumped, so a test sends a command and then
 * pumps until the effect shows. PumpUntil does this against real time and fails once Patience is
 * over. The last test sends no input but compares the window's pixels with a picture rendered in
 * memory.
 */
using System.Diagnostics;
using Tumblebones.Desktop;

namespace Tumblebones.Tests.Hosts;

/// <summary>The real window on a virtual screen, worked by the X server's own mouse.</summary>
public sealed class WindowTests : EngineTest
{
    /// <summary>
    /// The start of a chain of commands: the search finds the window, and %1 in the commands after
    /// it names the one found.
    /// </summary>
    private const string Window = "search --sync --name ^Tumblebones$";
    private const string RootWindow = "search --maxdepth 0 --name ^$";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // The button is at three quarters of the picture's width and one quarter of its height, from the top left.
    [LinuxTheory]
    [InlineData(1280, 720, 960, 180)]
    [InlineData(640, 700, 480, 170 + 90)]
    [InlineData(1200, 360, 280 + 480, 90)]
    public void AClickWithinOneFramePressesAButtonInAWindowOfAnySize(int width, int height, int x, int y)
    {
        using var screen = new VirtualScreen();
        using var host = new DesktopHost();
        var board = new ButtonBoard();
        board.Add("Target", new Vec2(480, 270));
        host.Pump();

        // The picture keeps its 16:9 shape and is centred. In a window of 640 by 700 it is 640 by
        // 360 with bars of 170, so the button is at 170 + 90; in 1200 by 360 it is 640 wide with
        // bars of 280, so x is 280 + 480.
        screen.Do($"{Window} windowsize %1 {width} {height}");
        // Clicking before the new size has arrived would aim at the old layout.
        PumpUntil(host, () => Viewport.Width <= width && Viewport.Height <= height);

        // No frame runs while the tool does, so the press and the release arrive together.
        screen.Do($"{Window} mousemove --window %1 {x} {y} mousedown 1 mouseup 1");
        PumpUntil(host, () => board.Clicks.Count > 0);
        Assert.Equal(["Target"], board.Clicks);
    }

    [LinuxFact]
    public void TheWheelZoomsAndATextFieldTakesTheKeys()
    {
        using var screen = new VirtualScreen();
        using var host = new DesktopHost();
        Driver.BootIntoEmptyScene();
        Driver.NewMap(MapType.City);
        host.Pump();
        // The X server sends keys to the window that has the focus.
        screen.Do($"{Window} windowfocus --sync %1");
        var width = Camera.Main!.View.Width;

        // Button 5 is how X reports a turn of the wheel downwards.
        screen.Do($"{Window} mousemove --window %1 500 300 click 5");
        // Also waits until no touch is left over, so that the next click starts afresh.
        PumpUntil(host, () => Camera.Main.View.Width > width && Input.Touches.IsEmpty);

        var save = Driver.PointOn("SceneEditorUI/Save");
        // The game counts y from the bottom and X from the top, so it is turned over.
        screen.Do($"{Window} mousemove --window %1 {(int)save.X} {(int)(Viewport.Height - save.Y)} mousedown 1 mouseup 1");
        PumpUntil(host, () => UIManager.instance.topPopupUI is SaveMapUI);
        // Types Drop and an x, deletes the x, goes to the start and puts "1 " in front, which
        // gives "1 Drop"; Return closes the popup.
        screen.Do("key D r o p x BackSpace Home 1 space Return");
        PumpUntil(host, () => UIManager.instance.topPopupUI is null);

        Assert.Equal("1 Drop", EditorManager.instance.editorMapData.mapName);
    }

    [LinuxFact]
    public void TheGameStandsStillWithoutTheFocus()
    {
        using var screen = new VirtualScreen();
        using var host = new DesktopHost();
        bool RunsAFrame()
        {
            var before = Clock.Frame;
            host.Pump();
            return Clock.Frame > before;
        }

        screen.Do($"{Window} windowfocus --sync %1");
        Assert.True(SpinWait.SpinUntil(RunsAFrame, Patience));
        // Giving the focus to the root window takes it from the game without a second window.
        screen.Do($"{RootWindow} windowfocus %1");
        Assert.True(SpinWait.SpinUntil(() => !RunsAFrame(), Patience));
        screen.Do($"{Window} windowfocus %1");
        Assert.True(SpinWait.SpinUntil(RunsAFrame, Patience));
    }

    // The wall behind the menu is a few huge triangles, which the moving camera cuts at the window's corners.
    [LinuxFact]
    public void TheWindowShowsWhatAPictureInMemoryDoes()
    {
        using var screen = new VirtualScreen();
        using var host = new DesktopHost();
        Driver.EnterMenu();
        host.Pump();
        Renderer.Overlay = null;
        // One spot every 8 pixels, 160 by 90, which makes 14,400 in a picture of 1280 by 720.
        var spots = (from x in Enumerable.Range(0, 160) from y in Enumerable.Range(0, 90) select (X: 8 * x, Y: 8 * y)).ToArray();
        for (var picture = 0; picture < 60; picture++)
        {
            Driver.Step(3);
            // Captured after the step and before the window draws, so both show the same moment.
            using var expected = Renderer.Capture(1280, 720);
            host.Show((canvas, width, height) =>
            {
                Renderer.Draw(canvas, width, height);
                using var shown = Picture.Of(canvas.Surface!, width, height);
                // Up to 20 of the spots may differ in red by more than 0.04, which leaves room for
                // edges that fall slightly differently.
                Assert.InRange(spots.Count(at => MathF.Abs(shown[at.X, at.Y].R - expected[at.X, at.Y].R) > 0.04f), 0, 20);
            });
        }
    }

    private static void PumpUntil(DesktopHost host, Func<bool> condition)
    {
        // The X server takes real time, however many frames fit into it.
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            Assert.True(waited.Elapsed < Patience, "The window did not react.");
            host.Pump();
        }
    }
}
