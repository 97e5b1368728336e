/*
 * Drives the editor up to the limits of a map file and checks both sides of each: what fits can be
 * saved and read back, and what does not is refused with a message. Most tests first fill the map
 * directly through Put or Create, which is quicker than the palette and leaves no undo step, and
 * then make the one decisive change with the pointer. The message is read through Toast and
 * compared with the localized text for that limit. FillUntilRefused finds the limits on crowding
 * and size by trial, while the limit on count comes from MapRecords.MaxScenery.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>What the tools can make, a file can hold; and what a save refuses, it says why.</summary>
public sealed class MapBoundsTests : EditorTest
{
    /// <summary>
    /// Ends the zoom loop if the wheel has no effect, so that the test fails on its assertion
    /// instead of hanging.
    /// </summary>
    private const int MostWheelTurns = 80;

    /// <summary>
    /// Empty when no prompt is on the stage, so comparing with "" asserts that nothing was refused.
    /// </summary>
    private static string Toast => Stage.Find<PromptUI>()?.text.Text ?? "";

    [Fact]
    public void A_railing_drawn_across_the_widest_view_and_made_larger_stops_at_what_a_file_holds()
    {
        var railing = Driver.DragIn("city-railing", Sky);
        ClickTimes("ScaleSliderTool/Smaller", 12);
        Assert.Equal(EditorScaleSliderTool.Min, railing.LocalScale.X, 0.001f);
        // The smallest scale and the widest view together let one drag draw the greatest size, as
        // size is counted before scaling.
        ZoomFullyOut(railing.Position);

        foreach (var (handle, share) in new[] { ("First", 0.02f), ("Second", 0.98f) })
        {
            var start = Driver.PointOn("ScaleSlicedTool/" + handle);
            // Only X changes: the ends go to 2% and 98% of the screen's width while the height of
            // the drag stays level.
            Driver.Drag(start, start with { X = Viewport.Width * share });
        }

        var drawn = railing.Get<SpriteView>().Size.X;
        // Guards the setup: a short railing would stay within the limit however large it was made,
        // and prove nothing.
        Assert.True(drawn > 250, $"The handles drew only {drawn}.");
        ClickTimes("ScaleSliderTool/Larger", 12);
        var extent = drawn * railing.LocalScale.X;
        // The lower bound shows that it was the file's limit that stopped the growth, and not some
        // earlier one.
        Assert.InRange(extent, 0.9f * SetUpBudget.MaxOrnamentExtent, SetUpBudget.MaxOrnamentExtent);

        // Turned, it must not grow beyond a file either.
        TurnRing(pixelsUp: 60);
        Driver.SaveAs("railing");
        Assert.Equal("", Toast);
        // Taken before reopening, and compared without tolerance afterwards, so a file must give
        // back the very same numbers.
        var (size, scale, angle) = (railing.Get<SpriteView>().Size, railing.LocalScale, railing.Angle);
        Reopen();
        var reopened = Assert.Single(Editor.content.ornaments.Children);
        Assert.Equal((size, scale, angle), (reopened.Get<SpriteView>().Size, reopened.LocalScale, reopened.Angle));
    }

    [Fact]
    public void A_save_that_is_refused_says_why_and_writes_nothing()
    {
        // Put goes round the palette's checks, which leaves the save itself as the one to refuse
        // the heap.
        for (var block = 0; block < 700; block++)
        {
            Put("Shape/Block", Sky);
        }

        Driver.SaveAs("heap");
        Assert.Equal(Localization.instance.GetText(MapFileTexts.TooCrowded), Toast);
        Assert.Empty(MapFileUtillity.GetAllMapFileName(MapDataType.Own));
    }

    [Theory]
    [InlineData("Shape/Block", "Block")]
    [InlineData("Ornament/city-tree", "city-tree")]
    public void A_kind_of_scenery_that_a_file_holds_no_more_of_is_neither_made_nor_cloned(string path, string entry)
    {
        // A template with a Shape on it is counted among the shapes, any other here among the
        // ornaments.
        var kind = Library.Template(path).TryGet<Shape>() is null ? Editor.content.ornaments : Editor.content.shapes;
        // Side by side: closer, they would cost more to set up than a file holds before they reach their count.
        for (var made = 1; made < MapRecords.MaxScenery; made++)
        {
            // Rows of 70, ten apart: number 71 lands at column 1 of row 1, an offset of (10, 10).
            // Counting from 1 leaves exactly one place free.
            Editor.content.Create(Library.Template(path), Sky + (made % 70 * 10, made / 70 * 10));
        }

        // This click takes the last free place and must still succeed without a message; the same
        // click below is one too many.
        Driver.Click(Driver.ShowEntry(entry));
        Assert.Equal(MapRecords.MaxScenery, kind.Children.Count);
        Assert.Equal("", Toast);
        Driver.Click(Driver.ShowEntry(entry));
        var full = Localization.instance.GetText("数量上限").Replace("{0}", $"{MapRecords.MaxScenery}");
        Assert.Equal((MapRecords.MaxScenery, full), (kind.Children.Count, Toast));

        Select(kind.Children[0]);
        Driver.Click("Toolbar/Clone");
        // Cloning is a second way to make things and must keep to the same count.
        Assert.Equal(MapRecords.MaxScenery, kind.Children.Count);
    }

    [Theory]
    [InlineData("drop")]
    [InlineData("tap")]
    [InlineData("clone")]
    [InlineData("move")]
    [InlineData("scale")]
    public void A_change_that_heaps_terrain_deeper_than_a_file_holds_is_taken_back_and_says_why(string change)
    {
        // Blocks in one spot, as many as a file holds: one more on top of them is too many.
        var lone = Put("Shape/Block", Sky + (change == "scale" ? -15 : 40, 0));
        FillUntilRefused("Shape/Block", _ => Sky);
        // The lone block is part of this record, so the comparison at the end also shows that a
        // refused move or scaling put it back.
        var before = MapObjects.CollectShapes(Editor.content.shapes);
        switch (change)
        {
            case "drop":
                Driver.Drag(Driver.PointOn(Driver.ShowEntry("Block")), PixelOf(Sky));
                break;
            case "tap":
                Driver.Click(Driver.ShowEntry("Block"));
                break;
            case "clone":
                // The lone block was put in first and is child 0, so child 1 belongs to the heap.
                Select(Editor.content.shapes.Children[1]);
                Driver.Click("Toolbar/Clone");
                break;
            case "move":
                Select(lone);
                // The block stands 40 to the right of the heap, so this lands it exactly on top.
                Driver.DragHandle("MoveTool/Knob", (-40, 0));
                break;
            case "scale":
                Select(lone);
                // The block is 10 wide and centred 15 to the left, so its right edge is at -10 and
                // the heap's left edge at -5. Dragging the edge by 8 takes it to -2, into the
                // heap.
                Driver.DragHandle("ScaleDotTool/RightTop", (8, 0));
                break;
        }

        Driver.Step(2);
        Assert.Equal(Localization.instance.GetText(MapFileTexts.TooCrowded), Toast);
        Assert.Equal(before, MapObjects.CollectShapes(Editor.content.shapes));
        // A change taken back must leave no deleted or replaced object waiting for an undo.
        Assert.Empty(Editor.content.undoObjects.Children);
    }

    [Theory]
    [InlineData("drop")]
    [InlineData("clone")]
    public void A_shape_beyond_the_pieces_that_a_file_sets_up_is_taken_back_and_says_the_map_is_too_large(string change)
    {
        // Rounds side by side, each of many pieces, as many as a file sets up at once.
        FillUntilRefused("Shape/Round", made => Sky + (made % 70 * 8, 10 + made / 70 * 8));
        var before = MapObjects.CollectShapes(Editor.content.shapes);
        if (change == "drop")
        {
            Driver.Drag(Driver.PointOn(Driver.ShowEntry("Round")), PixelOf(Sky));
        }
        else
        {
            Select(Editor.content.shapes.Children[0]);
            Driver.Click("Toolbar/Clone");
        }

        Driver.Step(2);
        Assert.Equal(Localization.instance.GetText(MapFileTexts.TooLarge), Toast);
        Assert.Equal(before, MapObjects.CollectShapes(Editor.content.shapes));
    }

    [Fact]
    public void The_largest_map_of_shapes_side_by_side_is_built_with_the_tools_and_saved()
    {
        // A wall of blocks, each touching its neighbours, with two places left in its corner.
        var template = Library.Template("Shape/Block");
        // Starting at 2 leaves the first two cells of the bottom row empty, one for the dropped
        // block and one for its clone.
        for (var block = 2; block < MapRecords.MaxScenery; block++)
        {
            Editor.content.Create(template, Sky + (block % 70 * 10, block / 70 * 10));
        }

        var dropped = Driver.DragIn("Block", Sky);
        Driver.DragHandle("MoveTool/Knob", (0, 0.5f));
        Driver.Click("Toolbar/Clone");
        Driver.Step(2);
        Assert.Equal(("", MapRecords.MaxScenery), (Toast, Editor.content.shapes.Children.Count));
        // The count alone would not show a move that was taken back, so the half unit is checked
        // as well.
        Assert.Equal(Sky.Y + 0.5f, dropped.Position.Y, 0.01f);

        Driver.SaveAs("wall");
        Assert.Equal("", Toast);
        Assert.Single(MapFileUtillity.GetAllMapFileName(MapDataType.Own));
    }

    [Fact]
    public void Undoing_a_deletion_in_a_map_that_has_filled_up_since_keeps_to_the_count()
    {
        var template = Library.Template("Shape/Block");
        for (var block = 0; block < MapRecords.MaxScenery; block++)
        {
            Editor.content.Create(template, Sky + (block % 70 * 10, block / 70 * 10));
        }

        Select(Editor.content.shapes.Children[0]);
        Driver.Click("Toolbar/Delete");
        // Fills the place that the deletion freed. Put records no undo step, so the next undo
        // still concerns the deletion and would bring the count to one above the maximum.
        Put("Shape/Block", Sky + (0, -20));
        Driver.Click("Undo");
        Driver.Step(2);
        var full = Localization.instance.GetText("数量上限").Replace("{0}", $"{MapRecords.MaxScenery}");
        // The undo is refused with the message about the count, and the block put in meanwhile
        // stays.
        Assert.Equal((MapRecords.MaxScenery, full), (Editor.content.shapes.Children.Count, Toast));
    }

    /// <summary>Puts things, the nth at the nth spot, for as long as the map can still be saved.</summary>
    private void FillUntilRefused(string path, Func<int, Vec2> spot)
    {
        var last = default(Node);
        // The check comes before each new thing, so the loop ends with exactly one too many. The
        // map must be savable on entry, or nothing is made and there is no last thing to remove.
        for (var made = 0; MapLimits.Refusal() is null; made++)
        {
            last = Put(path, spot(made));
        }

        last!.Destroy();
        Driver.Step(1);
        // Confirms that the map is now at its limit from below: savable as it is, and refused with
        // one more of the same.
        Assert.Null(MapLimits.Refusal());
    }

    private void ClickTimes(string name, int times)
    {
        for (var press = 0; press < times; press++)
        {
            Driver.Click(name);
        }
    }

    private void ZoomFullyOut(Vec2 over)
    {
        var camera = Round.gameCamera;
        Driver.MoveTo(PixelOf(over));
        // Each turn zooms out by one notch until the view is within 0.01 of the widest, and the
        // steps afterwards let the camera settle before it is checked.
        for (var turn = 0; turn < MostWheelTurns && camera.mainCamera.size < camera.maxZoom - 0.01f; turn++)
        {
            Driver.Wheel(-1);
            Driver.Step(2);
        }

        Driver.Step(30);
        Assert.Equal(camera.maxZoom, camera.mainCamera.size, 0.01f);
    }
}
