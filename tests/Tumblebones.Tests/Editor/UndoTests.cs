/*
 * Checks the undo history by comparing snapshots of the map taken before and after edits. Random
 * runs fill the history, then walk it back to the start and forward to the end. Another test works
 * each reachable control of each placeable object and allows it a single undo. Controls finds what
 * the pointer can reach and Work clicks, drags or turns it, with a seeded Random to make a failure
 * repeatable. The remaining tests cover the limit of the history, mirroring and deleted objects.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

public sealed class UndoTests : EditorTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Random_edits_all_undone_give_the_old_map_and_all_redone_the_new(int seed)
    {
        var random = new Random(seed);
        string[] always =
            ["Shape/Ramp", "Ornament/city-girder", "Ornament/city-shop", "SceneObject/Dog", "SceneObject/UnderwaterMine"];
        var others = random.GetItems([.. PlaceableAttribute.All().Select(mark => mark.Path)], 4);
        foreach (var (index, path) in always.Concat(others).Index())
        {
            // Nine things fill three columns and three rows: index 5 gives x = 2 * 25 - 25 = 25
            // and y = 1 * 15 + 12 = 27.
            Put(path, new Vec2(index % 3 * 25 - 25, index / 3 * 15 + 12));
        }

        Panel.isEnableMagnetic = seed % 2 == 0;
        Driver.Step();
        var before = new MapState();

        // As many edits as the history holds: if one made two steps, the oldest would be lost and
        // the undos could not reach the start. ToArray runs the edits here, before the second
        // snapshot.
        var edits = Enumerable.Range(0, EditorUndo.MaxStep).Select(_ => EditAtRandom(random)).ToArray();
        var after = new MapState();
        Assert.NotEmpty(before.Changes());

        Array.ForEach(edits, _ => Driver.Click("Undo"));
        before.AssertUnchanged($"undone: {string.Join(", ", edits)}");
        Array.ForEach(edits, _ => Driver.Click("Redo"));
        after.AssertUnchanged($"redone: {string.Join(", ", edits)}");
        Assert.False(Panel.redoBtn.Interactable);
    }

    [Fact]
    public void Every_control_of_every_object_is_undone_in_one_step()
    {
        var random = new Random(1);
        List<string> faults = [];
        foreach (var mark in PlaceableAttribute.All())
        {
            var thing = Select(Put(mark.Path, Sky));
            for (var i = 0; i < Controls().Length; i++)
            {
                // The controls are looked up anew on each turn, because the thing has been edited,
                // undone and selected again since the last.
                var (before, control) = (new MapState(), Controls()[i]);
                Work(control, random);
                Driver.Click("Undo");
                // Steps left over from this control would otherwise be undone in place of the next
                // one's.
                Panel.editorUndo.Clear();
                Select(thing);
                faults.AddRange(before.Changes().Take(1).Select(change => $"{mark.Path}, {control.Name}: {change}"));
            }

            Editor.SelectTarget(null);
            thing.DestroyNow();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_deletion_that_falls_out_of_the_history_is_final_and_a_new_step_ends_redo()
    {
        var bomb = Select(Put("SceneObject/Bomb", Sky));
        Driver.Click("Toolbar/Delete");
        Select(Put("Shape/Block", Sky));
        // The deletion and these turns together fill the history exactly.
        for (var step = 1; step < EditorUndo.MaxStep; step++)
        {
            Driver.Click("Toolbar/Turn");
        }

        Driver.Click("Undo");
        Assert.True(Panel.redoBtn.Interactable);

        // Replaces the undone turn, so the history is just full again and the bomb is still kept.
        // The next turn pushes the deletion out, and the bomb is destroyed.
        Driver.Click("Toolbar/Turn");
        Assert.Equal((false, true), (Panel.redoBtn.Interactable, bomb.IsAlive()));
        Driver.Click("Toolbar/Turn");
        Assert.False(bomb.IsAlive());
    }

    [Fact]
    public void The_mirror_button_knows_the_facing_that_an_undo_restored()
    {
        var cannon = Select(Put("SceneObject/Cannon", Sky)).Get<Cannon>();
        var first = cannon.toLeft;

        Driver.Click("Toolbar/Mirror");
        Driver.Click("Undo");
        // The toolbar has its own record of the facing, which must follow the undo for the next
        // click to flip the cannon.
        Assert.Equal((first, first), (cannon.toLeft, Panel.toolbar.curMirror));
        Driver.Click("Toolbar/Mirror");
        Assert.Equal(!first, cannon.toLeft);
    }

    [Fact]
    public void A_deleted_object_takes_no_part_in_a_test_play()
    {
        Select(Put("SceneObject/Dog", Sky));
        var before = new MapState();
        Driver.Click("Toolbar/Delete");
        Driver.Click("Test");
        Assert.Empty(Stage.FindAll<SceneObjectBase>());
        BackToEditing();
        Driver.Click("Undo");
        before.AssertUnchanged("brought back");
    }

    /// <summary>The handles, buttons and settings of the selected thing that the pointer can reach.</summary>
    private static Node[] Controls() =>
    [
        .. new[] { Panel.Node["Tools"], Panel.propertyBar.propertyBarContent }
            .SelectMany(part => part.AllBelow<IPointerHandler>(includeInactive: false))
            .Select(handler => ((Component)handler).Node)
            .Distinct()
            .Where(node => UiPointer.NodeAt(node.Get<UiRect>().ScreenRect.Centre) == node || node == Panel.rotateTool.Node),
    ];

    /// <summary>Works one of the controls that a random thing offers, and says which.</summary>
    private string EditAtRandom(Random random)
    {
        if (random.Next(8) == 0)
        {
            return "new " + Driver.DragIn(random.Next(2) == 0 ? "Hill" : "Bomb", Round.gameCamera.Node.Position).Name;
        }

        var thing = Select(random.GetItems([.. Things(), Editor.content.characterPos], 1)[0]);
        // Draws a parent first and then one of its controls, so a bar with many buttons is no
        // likelier than a tool with one handle. GetItems throws on an empty array, so the thing
        // must offer at least one control.
        var tool = random.GetItems(Controls().GroupBy(node => node.Parent).ToArray(), 1)[0];
        var control = random.GetItems([.. tool], 1)[0];
        Work(control, random);
        return $"{thing.Name} {control.Name}";
    }

    private void Work(Node control, Random random)
    {
        var from = control.Get<UiRect>().ScreenRect.Centre;
        if (control == Panel.rotateTool.Node)
        {
            // Turns by 10 to 79, since the ring need not take the pointer at its centre.
            TurnRing(random.Next(10, 80));
        }
        else if (control.TryGet<IDragHandler>() is null || random.Next(4) == 0)
        {
            Driver.Click(from);
        }
        else
        {
            Driver.Drag(from, from + Vec2.FromAngle(random.Next(360)) * random.Next(20, 120));
        }
    }
}
