using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>The sliders of the property bar, for every object that has some.</summary>
public sealed class PropertySliderTests : EditorTest
{
    /// <summary>A click on a knob, in its middle or off it, changes nothing; a drag from it moves the value with the pointer.</summary>
    [Fact]
    public void A_click_on_a_knob_keeps_the_value_and_a_drag_from_it_follows_the_pointer()
    {
        var faults = new List<string>();
        var tried = 0;
        foreach (var mark in PlaceableAttribute.All())
        {
            var thing = Select(Put(mark.Path, Sky));
            Driver.WaitUntil(() => Panel.propertyBar.Rect.X == 0 || Panel.propertyBar.Rect.X == Panel.propertyBar.Rect.Width);

            // Those scrolled out of the bar are left for another test.
            var shown = Panel.propertyBar.Node.AllBelow<SceneEditorSlider>().Select(bar => bar.slider)
                .Where(slider => UiPointer.NodeAt(slider.handle.ScreenRect.Centre)?.IsWithin(slider.Node) == true);
            foreach (var slider in shown.ToArray())
            {
                var knob = slider.handle.ScreenRect;
                var track = slider.handle.Node.Parent!.Get<UiRect>().ScreenRect;
                foreach (var spot in (Vec2[])[knob.Centre, knob.Centre + new Vec2(knob.Width * 0.3f, 0), knob.Centre - new Vec2(knob.Width * 0.3f, 0)])
                {
                    var (before, unsaved) = (slider.Value, new MapState());
                    Panel.editorUndo.HasUnsavedSteps = false;
                    Driver.Click(spot);
                    if (slider.Value != before || Panel.editorUndo.HasUnsavedSteps)
                    {
                        faults.Add($"{mark.Path} {slider.Node.Path}: a click at {spot - knob.Centre} from the knob's middle made {before} {slider.Value}");
                    }

                    unsaved.AssertUnchanged($"a click on a knob of {mark.Path}");
                }

                // A quarter of the track to the left, or to the right from the lower half.
                var share = Maths.InverseLerp(slider.Min, slider.Max, slider.Value);
                var way = (share < 0.5f ? 0.25f : -0.25f) * track.Width;
                var start = slider.Value;
                Driver.Drag(knob.Centre + new Vec2(2, 0), knob.Centre + new Vec2(2 + way, 0));
                var moved = Maths.InverseLerp(slider.Min, slider.Max, slider.Value) - share;
                if (!slider.wholeNumbers && MathF.Abs(moved - way / track.Width) > 0.02f)
                {
                    faults.Add($"{mark.Path} {slider.Node.Path}: a drag of {way / track.Width} of the track from {start} moved it by {moved}");
                }

                tried++;
            }

            Editor.SelectTarget(null);
            thing.Destroy();
            Driver.Step(2);
        }

        Assert.True(tried > 0, "No object has a slider.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
