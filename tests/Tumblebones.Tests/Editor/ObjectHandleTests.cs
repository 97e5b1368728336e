/*
 * Goes through all placeable objects and checks what selecting and cloning does for each. The
 * first test derives the expected handles from the attributes on the object's stored members and
 * compares them with what the panel shows. The second counts the visuals below a clone and its
 * prototype. Both destroy each object and step the game before the next, since all of them stand
 * on the same spot.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>What each shipped object asks of the editor's panel, and what its clone takes with it.</summary>
public sealed class ObjectHandleTests : EditorTest
{
    [Fact]
    public void Every_stored_facing_area_and_end_point_has_its_handle_until_the_object_is_let_go()
    {
        foreach (var mark in PlaceableAttribute.All())
        {
            var thing = Put(mark.Path, Sky);
            var owner = thing.Get<SceneObjectBase>();
            var stored = SceneEditorAttributeItem.AllOf(owner.GetType());
            Editor.SelectTarget(thing);

            // A street lamp keeps its facing in its scale, and its head is stored but not editable.
            var isLamp = owner is StreetLamp;
            var hasFacing = isLamp || stored.Any(item => item.mark is SceneEditorBoolAttribute);
            // Checked both ways: an object without a facing must not show the button either.
            Assert.True(hasFacing == Panel.toolbar.mirrorBtn.Node.Active, $"{thing.Name}: the mirror button.");
            foreach (var place in stored.Where(item => item.mark is SceneEditorTransAttribute && !isLamp))
            {
                // An area tool points at the node of the stored place itself, while the target
                // point tool points at the whole object, so either one counts as the handle.
                var hasHandle = Panel.areaTool.target == place.GetNode(owner) || Panel.targetPointTool.target == thing;
                Assert.True(hasHandle, $"{thing.Name}: no handle for {place.member.Name}.");
            }

            Editor.SelectTarget(null);
            // Checked before the object is destroyed, so it is letting go that must hide the
            // tools.
            Assert.False(Panel.areaTool.IsShown || Panel.targetPointTool.IsShown, $"{thing.Name} leaves a handle behind.");
            thing.Destroy();
            Driver.Step();
        }
    }

    [Fact]
    public void A_clone_has_no_more_pooled_copies_than_its_prototype_and_shows_no_more()
    {
        foreach (var mark in PlaceableAttribute.All())
        {
            var prototype = Select(Put(mark.Path, Sky));
            Driver.Click("Toolbar/Clone");
            // Cloning leaves the new copy selected, which is how the test gets hold of it.
            var clone = Editor.curScelected!;
            Editor.SelectTarget(null);
            Driver.Step(2);

            Assert.NotSame(prototype, clone);
            // The path is part of both sides only so that a failure names the object.
            Assert.Equal((mark.Path, Census(prototype)), (mark.Path, Census(clone)));
            prototype.Destroy();
            clone.Destroy();
            Driver.Step();
        }

        // Counts all visuals, hidden ones included, and then the active ones alone, so a spare
        // copy is noticed even when it does not show.
        static (int All, int Shown) Census(Node thing) =>
            (thing.AllBelow<Visual>().Count, thing.AllBelow<Visual>(includeInactive: false).Count);
    }
}
