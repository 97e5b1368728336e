/*
 * Works the editor's tools through simulated clicks and drags and compares the edited objects with
 * worked-out results. A typical test puts an object at Sky, selects it so that its handles can be
 * used, pulls a handle by an offset, and reads position, size or angle. Where Undo follows, a
 * single click must take back the whole gesture. Further tests cover taps on the scene and the
 * spacing of the grid.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

public sealed class ToolTests : EditorTest
{
    // The moved block is 2 by 2, and is let go at the place; the wall beside it reaches from -5 to 5 and from -3 to 3.
    [Theory]
    [InlineData("Block", 6.4f, 0, 6, 0)]
    [InlineData("Block", 7.2f, 0, 7.2f, 0)]
    [InlineData("Block", 1, 4.7f, 1, 4)]
    [InlineData("Block", 5.5f, 0, 5.5f, 0)]
    [InlineData("Block", 6.4f, 4.4f, 6, 4)]
    [InlineData("Ramp", -6.5f, 1, -6, 1)]
    public void The_magnet_pulls_by_a_side_or_a_corner_within_one_unit(string form, float x, float y, float endX, float endY)
    {
        Put("Shape/Block", Sky);
        var moved = Select(Put("Shape/" + form, Sky + (x, y + 3)).Scaled(2));
        Driver.Click("Magnet");

        // The block starts 3 above its place, so this drag lets it go exactly there. At 6.4 its
        // left side is at 5.4, within one unit of the wall's side at 5, so it ends at 6. At 7.2
        // the gap is 1.2 and it stays, as it does at 5.5, where it already overlaps the wall.
        Driver.DragHandle("MoveTool/Knob", (0, -3));

        AssertNear(Sky + (endX, endY), moved.Position);
    }

    [Fact]
    public void The_magnet_sees_past_the_object_itself_but_not_past_another()
    {
        Driver.Click("Magnet");
        var trampoline = Select(Put("SceneObject/Trampoline", (20, 4)));
        var box = trampoline["EditorBox"].Get<Collider>();
        // The same trampoline and collider are used afterwards, so both must outlive a test play.
        Driver.Click("Test");
        BackToEditing();
        Select(trampoline);

        Driver.DragHandle("MoveTool/Knob", (0, -3.4f));
        Assert.Equal(0, box.Bounds.Bottom, 0.02f);

        Put("SceneObject/Bomb", (25, -0.8f));
        Select(trampoline);
        Driver.DragHandle("MoveTool/Knob", (5, 0.6f));
        // At 0.6 the box is again within reach of the level it was pulled to before, but the bomb
        // now lies below it and blocks that pull.
        Assert.Equal(0.6f, box.Bounds.Bottom, 0.02f);
    }

    [Fact]
    public void An_arrow_nudges_or_slides_along_its_axis_in_one_undo_step()
    {
        var block = Select(Put("Shape/Block", Sky));
        Driver.Click("MoveTool/Right");
        // A nudge is a twentieth of the view's width on a screen 1920 pixels wide, and grows in
        // proportion to the screen.
        var nudged = Sky + Vec2.Right * (0.05f * Viewport.Width / 1920 * Round.gameCamera.viewWidth);
        AssertNear(nudged, block.Position);

        Driver.DragHandle("MoveTool/Top", (3, 2));
        // The sideways 3 is ignored, and the one undo below goes back to the nudged place, not to
        // Sky.
        AssertNear(nudged + (0, 2), block.Position);
        Driver.Click("Undo");
        AssertNear(nudged, block.Position);
    }

    [Fact]
    public void A_corner_resizes_along_the_shapes_own_axes_mirrors_beyond_its_opposite_and_never_reaches_zero()
    {
        var block = Select(Put("Shape/Block", Sky).Turned(45));
        var fixedCorner = block.ToWorld((-0.5f, -0.5f));

        // Along the block's own x axis the width goes from 10 to 10 - 13 = -3, which mirrors it,
        // while the height stays 6.
        Driver.DragHandle("ScaleDotTool/RightTop", Vec2.FromAngle(45) * -13);
        AssertNear((-3, 6), block.LocalScale.XY);
        // Pulls the corner exactly onto the opposite one, which would leave no size at all; the
        // least scale must hold and the fixed corner must not move.
        Driver.DragHandle("ScaleDotTool/RightTop", fixedCorner - block.ToWorld((0.5f, 0.5f)));

        Assert.Equal(EditorScaleDotTool.LeastScale, MathF.Min(MathF.Abs(block.LocalScale.X), MathF.Abs(block.LocalScale.Y)));
        AssertNear(fixedCorner, block.ToWorld((-0.5f, -0.5f)));
        Assert.Equal(45, block.Angle);
    }

    [Fact]
    public void A_mirrored_sliced_ornament_keeps_its_other_end_and_some_length()
    {
        var girder = Select(Put("Ornament/city-girder", Sky).Scaled(-1, -1));
        var (view, top) = (girder.Get<SpriteView>(), girder.DrawnBounds()!.Value.Top);

        Driver.DragHandle("ScaleSlicedTool/First", (2, -2));
        Assert.Equal(12, view.Size.Y, 0.02f);
        Assert.Equal(top, girder.DrawnBounds()!.Value.Top, 0.02f);
        // Takes the whole length of 12 away, so the least length has to stop it. The box shape
        // must follow the drawn size.
        Driver.DragHandle("ScaleSlicedTool/First", (0, 12));

        Assert.Equal((EditorScaleSlicedTool.LeastLength, view.Size), (view.Size.Y, girder.Get<BoxShape>().Size));
    }

    [Theory]
    [InlineData(0, 315)]
    [InlineData(10, 0)]
    [InlineData(90, 45)]
    [InlineData(180, 135)]
    public void The_turn_button_goes_clockwise_to_the_next_eighth(float from, float to)
    {
        // Angles grow anticlockwise and stay below 360. From 10 the next eighth is 0, but from 0,
        // already on an eighth, a full step leads to 315.
        var block = Select(Put("Shape/Block", Sky).Turned(from));
        Driver.Click("Toolbar/Turn");
        Assert.Equal(to, block.Angle);
    }

    [Fact]
    public void A_level_end_point_travels_with_its_object_and_a_free_one_turns_it()
    {
        var dog = Select(Put("SceneObject/Dog", Sky)).Get<CyclicMotionObject>();
        Driver.DragHandle("MoveTool/Knob", (3, 1));
        Assert.Equal(Sky.X - 12, dog.endX, 0.02f);
        Driver.Click("Undo");
        Assert.Equal(Sky.X - 15, dog.endX, 0.02f);

        var mine = Select(Put("SceneObject/UnderwaterMine", Sky));
        var handle = Panel.targetPointTool.handle.Node;
        Driver.Drag(handle.Position, PixelOf(Sky + (0, 8)));
        Assert.Equal(90, mine.Angle, 0.1f);
        AssertNear(PixelOf(Sky + (0, 8)), handle.Position, tolerance: 1);
    }

    [Fact]
    public void An_option_stays_chosen_and_a_value_without_a_name_chooses_none()
    {
        var trampoline = Put("SceneObject/Trampoline", Sky).Get<Trampoline>();
        (trampoline.direction, trampoline.force) = ((Trampoline.Direction)77, 9);
        // No option stands for 77, so none may show as chosen.
        Select(trampoline.Node);
        var options = Panel.propertyBar.Node.AllBelow<MultipleToggle>();
        Assert.Equal([false, false], options.Select(option => option.isOn));

        Driver.Click(options[1].Node);
        Driver.Click(options[1].Node);
        Assert.Equal([false, true], options.Select(option => option.isOn));

        // One undo restores the odd value after two clicks, so the second click must not have made
        // a step.
        Driver.Click("Undo");
        Assert.Equal((77, 9f), ((int)trampoline.direction, trampoline.force));
    }

    [Fact]
    public void Taps_select_and_deselect_a_drag_does_neither_and_a_double_tap_pans()
    {
        var (block, bomb) = (Put("Shape/Block", Sky + (-12, 0)), Put("SceneObject/Bomb", Sky + (-12, 0)));
        Driver.Click(PixelOf(bomb.Position));
        Assert.Same(bomb, Editor.curScelected);
        Driver.Drag(PixelOf(Sky + (5, 5)), PixelOf(Sky + (6, 5)));
        LookAt(Sky);
        Driver.Click("Grid");
        Assert.Same(bomb, Editor.curScelected);

        Driver.Click(PixelOf(Sky + (5, 5)));
        // The block reaches 5 to each side, so 4 to the right is clear of the bomb at its middle.
        Driver.Click(PixelOf(block.Position + (4, 0)));
        Assert.Same(block, Editor.curScelected);

        Driver.Play(0.5f);
        var empty = PixelOf(Sky + (8, 6));
        Driver.Click(empty);
        Driver.Click(empty);
        Driver.Play(1);
        Assert.Null(Editor.curScelected);
        AssertNear(Sky + (8, 6), Round.gameCamera.Node.Position, tolerance: 1.5f);
    }

    [Theory]
    [InlineData(40, 1, 1, 0.8f)]
    [InlineData(120, 25, 5, 0.4f)]
    [InlineData(200, 25, 5, 1)]
    public void The_grid_thins_out_with_the_view(float width, float light, float dark, float fade)
    {
        Driver.Click("Grid");
        // The camera's size is half the height of the view, hence half the width divided by the
        // aspect.
        Round.gameCamera.mainCamera.size = width / 2 / Viewport.Aspect;
        Driver.Step();

        var material = Editor.content.mapGrid.material;
        Assert.Equal((light, dark), (material.Get("_LightLineScale"), material.Get("_DarkLineScale")));
        Assert.Equal(fade, material.Get("_ColorLerp"), 0.001f);
    }
}
