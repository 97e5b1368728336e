/*
 * Plays one whole editing session with the pointer and then checks that nothing of the map is
 * lost. A block, a railing, a trampoline, a lamp and a dog are dragged in one after another and
 * changed with their own handles or buttons, with checks along the way. A MapState taken just
 * before the test play is compared twice, once back in the editor and once after a restart and a
 * reload, so no step after it may edit the map.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

public sealed class EditorJourneyTests : EditorTest
{
    [Fact]
    public void A_map_built_with_the_pointer_alone_is_all_there_after_a_restart()
    {
        LookAt((16, 8));
        var block = Driver.DragIn("Block", (12, 9));
        Driver.DragHandle("ScaleDotTool/RightTop", (2, -2));
        AssertNear((12, 4), block.LocalScale.XY);
        Driver.DragHandle("MoveTool/Knob", (0, -5.5f));
        // The corner drag of (2, -2) holds the opposite corner, so the centre went from (12, 9) to
        // (13, 8), and 5.5 down from there is 2.5.
        AssertNear((13, 2.5f), block.Position);
        Driver.Click("Magnet");
        Driver.DragHandle("MoveTool/Knob", (1, 0));
        // The magnet pulls y from 2.5 to 2, which brings the lower edge of the block, 4 high, to
        // 0.
        AssertNear((14, 2), block.Position);
        Driver.Click("Magnet");

        var railing = Driver.DragIn("city-railing", (16, 12));
        Driver.DragHandle("ScaleSlicedTool/Second", (3, 1));
        Assert.Equal(13, railing.Get<SpriteView>().Size.X, 0.02f);
        TurnRing(pixelsUp: 36);
        Assert.Equal(30, railing.Angle, 0.1f);

        var trampoline = Driver.DragIn("Trampoline", (14, 5)).Get<Trampoline>();
        Driver.DragHandle("PropertyBar/Slider", (9, 0));
        Driver.Click(Panel.propertyBar.Node.AllBelow<MultipleToggle>()[1].Node);
        Driver.DragHandle("ScaleSliderTool/Slider", (-9, 0));
        Assert.Equal((1.5f, Trampoline.Direction.Straight), (trampoline.force, trampoline.direction));
        Assert.Equal(0.5f, trampoline.Node.LocalScale.X);
        Driver.Click("Toolbar/Clone");
        Driver.Click("Toolbar/Delete");
        Driver.Click("Undo");
        Driver.Click("Undo");
        Driver.Click("Redo");
        // With the trampoline as the one scene object, the count runs 2, 1, 2, 1, 2 through clone,
        // delete, two undos and redo.
        Assert.Equal("2", Panel.sceneObjectCountText.Text);

        var lamp = Driver.DragIn("AladdinLamp", (10, 8)).Get<AladdinLamp>();
        var (facedLeft, area) = (lamp.toLeft, lamp.triggerArea.Node);
        Driver.Click("Toolbar/Mirror");
        // Read after mirroring, so that a shift made by the mirror does not count as part of the
        // drag.
        var areaPlace = area.Position;
        Driver.DragHandle("AreaTool/Field", (1, 2));
        Assert.Equal(!facedLeft, lamp.toLeft);
        AssertNear(areaPlace + (1, 2), area.Position);

        var dog = Driver.DragIn("Dog", (22, 14)).Get<CyclicMotionObject>();
        Driver.DragHandle("TargetPointTool/Point", (-4, -3));
        Assert.Equal(3, dog.endX, 0.02f);

        Driver.Click(PixelOf((0, 3)));
        Driver.DragHandle("MoveTool/Knob", (3, 0));
        var built = new MapState();
        Driver.Click("Test");
        Assert.Equal(3, Round.playerTrans.Position.X, 0.02f);
        Driver.Charge();
        Driver.Play(2);
        BackToEditing();
        built.AssertUnchanged("after the test play");

        Driver.SaveAs("我的地图");
        Driver.Restart();
        Driver.BootIntoEmptyScene();
        Reopen();
        Assert.Equal("我的地图", Editor.editorMapData.mapName);
        built.AssertUnchanged("after the restart");
    }
}
