/*
 * Drags the objects of each palette menu into the ground at two depths and checks the height at
 * which the editor leaves them. A ray finds the surface first, and each drop is undone before the
 * next one so that objects do not meet. Faults are gathered in a list and asserted at the end, so
 * one run names all the objects that fail.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>What is let go inside the floor.</summary>
public sealed class FloorDropTests : EditorTest
{
    public static TheoryData<string> Menus => new(Enum.GetNames<ObjectMenu>());

    /// <summary>Every object dragged out of the palette into the floor, shallow or deep, comes to stand on it.</summary>
    [Theory]
    [MemberData(nameof(Menus))]
    public void An_object_dropped_into_the_floor_stands_on_it(string menu)
    {
        var surface = Physics.RaycastAll(Sky, Vec2.Down, 100, Definition.sceneEditorMask, triggers: true)
            .First(hit => hit.Collider!.Node.Tag == Definition.groundTag).Point;
        LookAt(surface);
        var faults = new List<string>();
        var entries = Panel.creatorBar.Node[menu + "Menu"].AllBelow<PaletteItem>().Select(entry => entry.Node.Name).ToArray();
        Assert.NotEmpty(entries);
        foreach (var name in entries)
        {
            foreach (var depth in (float[])[0.5f, 3])
            {
                var thing = Driver.DragIn(name, surface + new Vec2(0, -depth));
                Driver.Step(2);
                var foot = thing.Get<SceneObjectBase>().sceneEditorCollider.Min(box => box.Bounds.Bottom);
                // Ground found 0.01 above the lowest edge of the object's editor boxes means that
                // it is still sunk in.
                var buried = Physics.CollidersAt((thing.Position.X, foot + 0.01f), Definition.sceneEditorMask, triggers: true)
                    .Any(collider => collider.Node.Tag == Definition.groundTag);
                // With the surface at 0, a foot at 0.4 passes and one at 0.6 counts as floating.
                if (buried || foot - surface.Y > 0.5f)
                {
                    faults.Add($"{name} let go {depth} deep: its foot at {foot - surface.Y} from the surface, {(buried ? "in" : "over")} the ground");
                }

                Driver.Click("Undo");
                // The next drag starts on a palette entry, which must have stopped moving: the bar
                // is back at its place and its lists no longer scroll.
                Driver.WaitUntil(() => Panel.creatorBar.Rect.X == 0 && Panel.creatorBar.menus.All(list => list.Velocity == Vec2.Zero));
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
