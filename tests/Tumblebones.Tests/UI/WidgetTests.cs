/*
 * Drives the widgets of one gallery screen through pointer, wheel and keyboard input, as a player
 * would, and checks their state, events and pixels. The constructor spawns a fresh gallery for
 * each test and counts the clicks of four buttons in one shared counter, so a test can also prove
 * that none was clicked. On turns a widget's name into the point to aim at. Layout uses units of a
 * screen 1920 wide, while pointer positions are pixels counted from the bottom left; at the
 * default width of 1280, three units make two pixels.
 */
using SkiaSharp;

namespace Tumblebones.Tests.UI;

public sealed class WidgetTests : GameTest
{
    private readonly Node gallery;
    private int clicks;

    public WidgetTests()
    {
        gallery = Stage.Spawn(WidgetGallery.Build());
        foreach (var name in new[] { "Go", "Disabled", "Item1", "Item5" })
        {
            gallery.Part<UiButton>(name).onClick += () => clicks++;
        }

        RunFrames(2);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(800, 600)]
    public void AClickWithinOneFramePressesAButtonAtAnySize(int width, int height)
    {
        Viewport.Resize(width, height);
        // The button lies 250 units from the left and 360 from the top. The scale follows the
        // width alone: at 1280x720 the point is (166.7, 480), and at 800x600 it is (104.2, 450).
        var pixel = new Vec2(250 * width / 1920f, height - 360 * width / 1920f);
        InputQueue.Press(pixel);
        InputQueue.Release(pixel);
        RunFrames(2);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("masked")]
    [InlineData("released outside")]
    [InlineData("cancelled")]
    [InlineData("input off")]
    [InlineData("canvas off")]
    [InlineData("covered")]
    public void AButtonIsNotClickedWhen(string reason)
    {
        UiPointer.Enabled = reason != "input off";
        gallery.Get<UiCanvas>().takesInput = reason != "canvas off";
        if (reason == "covered")
        {
            Stage.Add(Kit.Screen("Cover").Backdrop("Backdrop"));
        }

        // Reasons without a button of their own aim at "Go", which would accept the click if that
        // one condition were missing.
        var point = On(reason switch { "disabled" => "Disabled", "masked" => "Item5", _ => "Go" });
        Driver.Press(point);
        if (reason == "cancelled")
        {
            InputQueue.Cancel();
        }

        InputQueue.Release(reason == "released outside" ? Vec2.Zero : point);
        RunFrames(4);
        // The press must not stay behind either, so IsPressed is checked along with the count.
        Assert.Equal((0, false), (clicks, gallery.Part<UiButton>("Go").IsPressed));
    }

    [Fact]
    public void AButtonLooksDifferentInEachState()
    {
        var button = gallery.Part<UiButton>("Go");
        var face = On("Go") + new Vec2(85, 0);
        // The steps build on each other: at rest, under the pointer, held, then disabled while
        // still held. Each runs just before its own picture is taken.
        Action[] steps = [() => { }, () => Driver.MoveTo(face), () => Driver.Press(face), () => button.Interactable = false];

        Assert.Distinct(steps.Select(step =>
        {
            step();
            return Driver.Capture()[(int)face.X, (int)face.Y];
        }).ToList());
    }

    [Fact]
    public void AGroupFadesEachOfItsPartsAndLeavesWhatFollowsAlone()
    {
        var (outer, card) = (gallery.Part<UiGroup>("Faded"), gallery.Part<UiRect>("Faded/Card"));
        var inner = card.Node.Add<UiGroup>();
        var (face, next) = (card.ScreenRect.Centre + new Vec2(0, card.ScreenRect.Height * 0.4f), On("Next"));

        // The same pixel with the card at a share of its strength, and the button drawn after the group.
        (Colour Face, Colour Next) Look(float outerAlpha, float innerAlpha)
        {
            (outer.Alpha, inner.Alpha) = (outerAlpha, innerAlpha);
            RunFrames(1);
            var picture = Driver.Capture();
            return (picture[(int)face.X, (int)face.Y], picture[(int)next.X, (int)next.Y]);
        }

        var (clear, whole, half, quarter) = (Look(0, 1), Look(1, 1), Look(0.5f, 1), Look(0.5f, 0.5f));
        Assert.NotEqual(clear.Face, whole.Face);
        // Nested groups multiply: 0.5 outside and 0.5 inside show a quarter of the card. The
        // expected colour lies that far between the pictures with the card absent and with it
        // whole.
        foreach (var (shown, share) in new[] { (half.Face, 0.5f), (quarter.Face, 0.25f) })
        {
            var expected = Colour.Lerp(clear.Face, whole.Face, share);
            Assert.InRange(MathF.Abs(shown.R - expected.R) + MathF.Abs(shown.G - expected.G) + MathF.Abs(shown.B - expected.B), 0, 0.05f);
        }

        // A group's alpha must end with the group, or the button drawn after it would fade as
        // well.
        Assert.All([clear.Next, half.Next, quarter.Next], colour => Assert.Equal(whole.Next, colour));
    }

    [Fact]
    public void AListScrollsWithoutClickingAndSpringsBackIntoItsRange()
    {
        var list = gallery.Part<UiScroll>("Well");
        Driver.Drag(On("Item1"), On("Item1") + new Vec2(0, 60));
        RunSeconds(3);
        // The drag covers 60 pixels, which is 90 units, so anything beyond that comes from
        // coasting after the release.
        Assert.True(list.content.Y > 90, "the list coasts on");
        Assert.Equal((0, list.Progress), (clicks, list.bar!.Value));

        Driver.Wheel(-30);
        RunSeconds(2);
        // The wheel turns far past the end, and the list must come to rest at its last valid
        // offset, where the content's end meets the view's.
        Assert.Equal(list.content.Height - list.Rect.Height, list.content.Y, 0.01f);

        Driver.Drag(list.bar.handle.ScreenRect.Centre, On("ScrollBar") + new Vec2(0, 300));
        RunSeconds(1);
        Assert.Equal(0, list.content.Y, 0.01f);
    }

    [Fact]
    public void APagerSettlesOnWholePagesAlsoWhenDraggedThroughAnInnerList()
    {
        var pager = gallery.Part<UiPager>("Pager");
        // The inner list lies under the pointer once its page is shown, so sideways drags must
        // pass through it to the pager.
        gallery.Part("Page1").List("Inner", Spot.Fill(), hasBar: false);
        List<int> pages = [];
        pager.onPageChanged += pages.Add;
        void Swipe(float pixels, int frames)
        {
            Driver.Drag(On("Pager"), On("Pager") + new Vec2(pixels, 0), frames);
            RunSeconds(1);
        }

        // Distance and speed vary: short and slow, short and quick, long and slow, long and quick.
        // Four swipes must give exactly two page changes, and the short slow one alone must not
        // decide the outcome.
        Swipe(-30, frames: 30);
        Swipe(-50, frames: 2);
        Swipe(-170, frames: 60);
        Swipe(-170, frames: 3);
        Assert.Equal([1, 2], pages);
        Assert.Equal(On("Pager").X, On("Page2").X, 0.01f);
    }

    [Fact]
    public void SliderToggleAndDropDownReportChanges()
    {
        List<object> reports = [];
        var slider = gallery.Part<UiSlider>("Slider");
        slider.wholeNumbers = true;
        // The range is set before the handler is added, so the reports hold nothing but the
        // player's changes.
        slider.SetRange(2, 6);
        slider.onChanged += value => reports.Add(value);
        gallery.Part<UiToggle>("ToggleOff").onChanged += value => reports.Add(value);
        gallery.Part<UiDropDown>("DropDown").onChanged += value => reports.Add(value);

        // Pressing the middle of 2 to 6 reports 4, and dragging far beyond the end reports 6, the
        // upper limit.
        Driver.Drag(On("Slider"), On("Slider") + new Vec2(600, 0), frames: 1);
        Driver.Click("ToggleOff");
        Driver.Click("DropDown");
        // The open list takes this click and closes, so "Go" is not clicked and the next click
        // opens the list again.
        Driver.Click(On("Go"));
        Driver.Click("DropDown");
        Driver.Click("Option2");

        Assert.Equal([4f, 6f, true, 2], reports);
        Assert.Equal((0, "한국어"), (clicks, gallery.Part<UiText>("Caption").Text));
    }

    [Fact]
    public void ATextInputEditsWholeCharactersAndTakesInputMethodText()
    {
        var input = gallery.Part<UiTextInput>("Input");
        input.maxLength = 5;
        Driver.Type("unheard");
        Driver.Click("Input");
        // The line break is dropped. Left then puts the caret before "b", and Backspace removes
        // the emoji whole, although it is two UTF-16 units, which leaves "ab".
        Driver.Type("a😀\nb");
        Driver.Tap(Key.Left);
        Driver.Tap(Key.Backspace);
        InputQueue.Compose("ほね");
        // While text is being composed, Backspace leaves the field alone; the composed text
        // appears in the label but is not yet part of Text.
        Driver.Tap(Key.Backspace);
        Assert.Equal(("ab", "aほねb"), (input.Text, input.label.Text));
        Assert.NotNull(Input.TextArea);

        // Two characters are there and five are allowed, so three of these four get in, at the
        // caret.
        Driver.Type("骨骨骨骨");
        Driver.Click("Go");
        Driver.Type("x");
        Assert.Equal(("a骨骨骨b", null), (input.Text, Input.TextArea));
    }

    [Fact]
    public void ARectangleKeepsItsAnchoredPlaceWhenSpawnedAndItsPixelsWhenMoved()
    {
        var mark = Stage.Spawn(Kit.Item("Mark", Spot.BottomRight(30, 60, 90, 90)), gallery).Get<UiRect>();
        Assert.Equal(new Vec2(-30, 60), mark.Position);
        // 30 and 60 units from the corner are 20 and 40 pixels, hence (1260, 40) on a screen 1280
        // wide.
        AssertNear((1260, 40), mark.Node.Position);

        mark.Node.SetParent(gallery.Part("Go"));
        AssertNear((1260, 40), mark.Node.Position);

        var before = mark.Position;
        mark.Node.LocalPosition += new Vec2(0, 15);
        gallery.Part<UiRect>("Go").Width += 30;
        AssertNear(before + new Vec2(0, 15), mark.Position);
        // Widening the parent by 30 units carries the right-anchored mark 20 pixels along, and its
        // own move of 15 units adds 10 pixels of height.
        AssertNear((1280, 50), mark.Node.Position);
    }

    [Fact]
    public void TheDebugGuiTakesClicksAndTextOverTheScreens()
    {
        (var presses, var text) = (0, "a");
        var point = On("Go");
        DebugGui.onPass += () =>
        {
            // The debug GUI counts y from the top, so the point is flipped to put its button right
            // over "Go".
            presses += DebugGui.Button(Rect.Around((point.X, Viewport.Height - point.Y), (80, 40)), "Press") ? 1 : 0;
            text = DebugGui.TextField(new Rect(0, 0, 80, 20), text);
        };
        RunFrames();

        Driver.Click(new Vec2(10, Viewport.Height - 10));
        Driver.Type("b");
        Driver.Click(point);
        Driver.Type("c");
        // The click on the GUI button also takes the focus from the text field, so "c" goes
        // nowhere and "Go" stays unclicked.
        Assert.Equal((1, 0, "ab", null), (presses, clicks, text, Input.TextArea));
    }

    [Fact]
    public void DrawingAScreenWithAChangingNumberAllocatesNothing()
    {
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        var canvas = surface.Canvas;
        var coins = gallery.Part<UiText>("Coins/Value");
        Driver.MoveTo(On("Go"));
        var number = 1000;

        Allocations.AssertNone(() =>
        {
            for (var frame = 0; frame < 20; frame++)
            {
                // The number changes in every frame, so the text has to be laid out anew each time
                // and cannot pass by being reused.
                coins.SetNumber(++number, "x");
                Loop.RunFrame();
                Renderer.Draw(canvas, 320, 180);
            }
        });

        Assert.Equal($"x{number}", coins.Text);
    }

    /// <summary>
    /// Measured at each call, so the point follows a widget that has scrolled or moved since.
    /// </summary>
    private Vec2 On(string name) => gallery.Part<UiRect>(name).ScreenRect.Centre;
}
