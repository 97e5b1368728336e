using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

public sealed class CrowdedTestPlayTests : EditorTest
{
    [Fact]
    public void A_test_play_whose_drops_heap_up_is_stopped_with_a_message_and_leaves_the_map_as_it_was_built()
    {
        LookAt((4, 6));
        for (var i = 0; i < 16; i++)
        {
            Driver.DragIn("DroppableObjectGenerator", (4, 3));
        }

        var built = new MapState();
        Driver.Click("Test");
        Driver.Charge();
        Driver.WaitUntil(() => Editor.isEditing, what: "the return to building");

        Assert.Equal(Localization.instance.GetText(CrowdGuard.StoppedText), Stage.Find<PromptUI>()!.text.Text);
        Assert.IsType<SceneEditorUI>(UIManager.instance.curNormalUI);
        built.AssertUnchanged("after the stopped test play");
        Driver.Click("Test");
        Driver.Play(1);
        Assert.False(Editor.isEditing);
    }

    [Fact]
    public void A_decoration_over_all_the_terrain_costs_a_test_play_nothing()
    {
        const float Spacing = 7;

        // Behind the start, where the figure does not go.
        var shapes = Enumerable.Range(0, 150).Select(i => Put("Shape/Round", (-15 - Spacing * (i % 15), 3 + Spacing * (i / 15))))
            .ToList();
        var backdrop = Editor.themeConfig.ornamentMenu.First(path => Library.Template(path).TryGet<BackgroundOrnament>() is not null);
        Put(backdrop, (-65, 35)).LocalScale = new Vec3(300, 300, 1);

        // Entering play sets every shape up afresh, each piece of it meeting the others and the decoration's trigger. That
        // costs what the terrain of a map file was reckoned to cost when it was read, not the physics budget of a step.
        var pieces = shapes.Sum(shape => shape.AllBelow<Collider>().Sum(collider => collider.PieceCount));
        PhysicsWork.Budget = pieces;
        Driver.Click("Test");
        Driver.Charge();
        Driver.Play(1);

        Assert.Equal(0, Stage.Find<CrowdGuard>()!.stops);
        Assert.False(Editor.isEditing);
    }
}
