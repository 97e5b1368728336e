/*
 * Checks that the start markers of the figure and its vehicle decide where a round begins. One
 * test drags both markers, starts a test play, then saves and reopens. The other writes positions
 * straight into the map and compares the stored data with the starts that the round uses.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

public sealed class StartMarkerTests : EditorTest
{
    [Fact]
    public void Dragged_markers_set_where_a_test_play_starts_and_are_saved()
    {
        var (character, vehicle) = (new Vec2(8, 0), new Vec2(-10.5f, 0));
        // The ways are offsets: -5 leads to -10.5, so this marker begins at -5.5, and the
        // character's at 0.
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

    [Theory]
    [InlineData(0, -512)]
    [InlineData(0, 2048)]
    [InlineData(900, 0)]
    public void A_file_cannot_start_the_figure_outside_the_room(float x, float y)
    {
        Round.map.characterPosTrans.Position = Round.map.vehiclePosTrans.Position = (x, y);

        Driver.SaveAs("outside");
        Reopen();

        Assert.Equal(new Vec2(x, y), Editor.editorMapData.characterPos);
        // The stored data keeps the outlying point; the starts used by the round must lie inside,
        // measured one unit above each.
        Assert.All([Round.map.characterPos, Round.map.vehiclePos], start => Assert.True(Round.map.IsInMap(start.X, start.Y + 1)));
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
