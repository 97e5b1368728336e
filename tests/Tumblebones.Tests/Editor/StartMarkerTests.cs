using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

public sealed class StartMarkerTests : EditorTest
{
    [Fact]
    public void Dragged_markers_set_where_a_test_play_starts_and_are_saved()
    {
        var (character, vehicle) = (new Vec2(8, 0), new Vec2(-10.5f, 0));
        Drag(Editor.content.vehiclePos, (-5, 0));
        Drag(Editor.content.characterPos, (8, 0));

        Driver.Click("Test");
        Assert.Equal(character.X, Round.playerTrans.Position.X, 0.5f);
        Round.SetPosture(CharacterType.Programmer, VehicleType.ShoppingCart, 0, isRecord: true, isCameraTrack: true);
        Assert.Equal(vehicle.X, Round.vehicle!.Node.Position.X, 0.5f);
        Driver.Charge();
        Driver.Play(1);
        BackToEditing();
        Driver.Play(1);
        Assert.Null(Stage.Find<Vehicle>());

        Driver.SaveAs("moved");
        Reopen();

        AssertNear(character, Round.map.characterPos);
        AssertNear(vehicle, Round.map.vehiclePos);
        Assert.Equal(character.X, Editor.content.characterPos.Position.X, 0.02f);
    }

    private void Drag(Node marker, Vec2 way)
    {
        Editor.SelectTarget(null);
        LookAt(marker.Position);
        Driver.Play(0.5f);
        Driver.Click(PixelOf(marker.Position));
        Driver.DragHandle("MoveTool/Knob", way);
    }
}
