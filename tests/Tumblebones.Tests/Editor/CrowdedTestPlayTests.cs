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
}
