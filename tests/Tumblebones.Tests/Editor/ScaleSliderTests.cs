/*
 * Checks the scale slider through its two end buttons, its track and the undo button. Scales are
 * compared with the tool's own minimum and a maximum that differs by kind, here 1.5 for a scene
 * object and 2.25 for an ornament. Undoing then shows how presses and drags were recorded, which
 * the scale alone does not reveal.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>The slider that resizes the selected thing, and the two ends beside its track.</summary>
public sealed class ScaleSliderTests : EditorTest
{
    [Theory]
    [InlineData("SceneObject/Bomb", 1.5f)]
    [InlineData("Ornament/city-tree", 2.25f)]
    public void Its_ends_step_the_scale_within_the_range_and_each_press_is_one_undo_step(string path, float largest)
    {
        var thing = Select(Put(path, Sky));
        var slider = Panel.scaleSliderTool.slider.slider;
        // Ten equal steps span the range from the minimum to the largest scale.
        var step = (largest - EditorScaleSliderTool.Min) / 10;

        var reached = new List<float>();
        // Twelve presses are more than the range holds, so the last ones push against the end and
        // must change nothing.
        for (var press = 0; press < 12; press++)
        {
            Driver.Click("ScaleSliderTool/Larger");
            reached.Add(thing.LocalScale.X);
        }

        Assert.Equal(1 + step, reached[0], 0.001f);
        Assert.Equal(largest, reached[^1], 0.001f);
        Assert.Equal(largest, slider.Value, 0.001f);
        Assert.Equal(Vec3.One * largest, thing.LocalScale);
        Driver.Step(2);
        AssertApart(slider.handle, "Larger");

        Driver.Click("ScaleSliderTool/Smaller");
        Assert.Equal(largest - step, thing.LocalScale.X, 0.001f);

        // Each distinct scale stands for one press that had an effect, and the press on the
        // smaller side adds one. Presses at the end repeat a scale and are not counted.
        var changes = reached.Distinct().Count() + 1;
        for (var undo = 0; undo < changes - 1; undo++)
        {
            Driver.Click("Undo");
        }

        // All but one change are undone, which must leave the first press alone in force. An undo
        // step recorded for a press without effect would leave the scale higher.
        Assert.Equal(1 + step, thing.LocalScale.X, 0.001f);
        Driver.Click("Undo");
        Assert.Equal(1, thing.LocalScale.X, 0.001f);

        for (var press = 0; press < 12; press++)
        {
            Driver.Click("ScaleSliderTool/Smaller");
        }

        Driver.Step(2);
        Assert.Equal(EditorScaleSliderTool.Min, thing.LocalScale.X, 0.001f);
        AssertApart(slider.handle, "Smaller");
    }

    [Fact]
    public void A_drag_after_a_press_is_a_step_of_its_own_and_the_smallest_scale_holds()
    {
        var thing = Select(Put("SceneObject/Bomb", Sky));
        for (var press = 0; press < 7; press++)
        {
            Driver.Click("ScaleSliderTool/Smaller");
        }

        Assert.Equal(EditorScaleSliderTool.Min, thing.LocalScale.X, 0.001f);

        var track = Panel.scaleSliderTool.slider.Node.Get<UiRect>().ScreenRect;
        // Drags from the middle of the track a quarter of its width to the right, well above the
        // smallest scale.
        Driver.Drag(track.Centre, track.Centre + Vec2.Right * track.Width / 4);
        Assert.True(thing.LocalScale.X > 1.1f, $"The drag left the scale at {thing.LocalScale.X}.");

        Driver.Click("Undo");
        // One undo takes back the drag alone: had it been joined to the presses, the scale would
        // return to 1.
        Assert.Equal(EditorScaleSliderTool.Min, thing.LocalScale.X, 0.001f);
    }

    /// <summary>The knob, at an end of the track, leaves the sign of that end's button in sight.</summary>
    private static void AssertApart(UiRect knob, string end)
    {
        var icon = Panel.scaleSliderTool.Node.Part(end).Part("Icon").Get<UiRect>().ScreenRect;
        var area = knob.ScreenRect;
        // The two boxes overlap only if they do so both across and upwards, with Top the larger
        // value, so touching edges still pass.
        Assert.False(area.Right > icon.Left && area.Left < icon.Right && area.Top > icon.Bottom && area.Bottom < icon.Top, $"The knob {area} covers the sign of {end} {icon}.");
    }
}
