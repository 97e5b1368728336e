using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>Wherever a thing lies on the screen, its tools can be reached, and those beside it cover none of the panel.</summary>
public sealed class ToolPlacementTests : EditorTest
{
    // In pixels, between the thing and the edge of the free part of the screen.
    private const float Inset = 30;

    private static readonly Vec2[] Spots = [(0, 0), (0.5f, 0), (1, 0), (0, 0.5f), (1, 0.5f), (0, 1), (0.5f, 1), (1, 1)];

    // The panel's side too, where a copy is most often pushed back.
    private static readonly Vec2[] EdgeSpots = [.. Spots, (1, 0.25f), (1, 0.75f)];

    public static TheoryData<string> Menus => new(["Shapes", "Ornaments", .. Enum.GetNames<ObjectMenu>()]);

    [Theory]
    [MemberData(nameof(Menus))]
    public void Every_entry_at_every_edge_and_corner_keeps_its_tools_on_screen_and_off_the_panel(string menu)
    {
        var faults = new List<string>();
        var entries = Panel.creatorBar.Node[menu + "Menu"].AllBelow<PaletteItem>().Select(entry => entry.Node.Name).ToArray();
        Assert.NotEmpty(entries);
        foreach (var name in entries)
        {
            // Dropped in the middle, the tools lie where they always do: straight above or below the thing.
            var thing = Driver.DragIn(name, Sky);
            Driver.Step(2);
            var box = ScreenBox(thing);
            var fromPivot = box.Centre - PixelOf(thing.Position);
            foreach (var beside in new CanvasTool[] { Panel.toolbar, Panel.scaleSliderTool }.Where(tool => tool.IsShown))
            {
                var offset = beside.Rect.ScreenRect.Centre.X - PixelOf(thing.Position).X;
                Assert.True(MathF.Abs(offset) < 0.5f, $"{name}: {beside.Node.Name} moved aside by {offset}.");
            }

            TakeBack();
            foreach (var spot in Spots)
            {
                // A thing is dropped by its pivot, which must lie where there is map to drop it on.
                var drop = SpotFor(box.Size, spot) - fromPivot;
                if (!Free.Contains(drop))
                {
                    continue;
                }

                Driver.DragIn(name, Round.gameCamera.mainCamera.ToWorld(drop));
                Driver.Step(2);
                faults.AddRange(Unreachable().Select(part => $"{name} at {spot}: {part}"));
                TakeBack();
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A clone of a thing by any edge of the free screen, the panel's side too, lands where its knob can be taken.</summary>
    [Theory]
    [InlineData("Shape/Ramp", 0)]
    [InlineData("SceneObject/Trampoline", 0)]
    [InlineData("Ornament/city-tree", 0)]
    [InlineData("Shape/Ramp", 90)]
    public void A_clone_by_every_edge_lands_within_reach(string path, float angle)
    {
        var faults = new List<string>();
        foreach (var spot in EdgeSpots)
        {
            var original = PutSelected(path, spot, angle);

            Driver.Click("Toolbar/Clone");
            Driver.Step(2);

            var copy = Editor.curScelected!;
            var knob = Panel.moveTool.knob.Node;
            if (copy == original || !Samples(knob).All(point => Takes(knob, point)) || !Free.Contains(PixelOf(copy.Position)))
            {
                faults.Add($"{spot}: the copy's knob at {PixelOf(copy.Position)} cannot be taken");
            }

            Editor.SelectTarget(null);
            original.Destroy();
            copy.Destroy();
            Driver.Step(2);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Two clicks on the clone button make two copies, and take no other tool, by every edge of the free screen and with the
    /// camera near and far.
    /// </summary>
    [Theory]
    [InlineData("SceneObject/Trampoline", 0)]
    [InlineData("Shape/Ramp", 0)]
    [InlineData("Shape/Ramp", 90)]
    [InlineData("Ornament/city-tree", 0)]
    public void A_second_click_on_clone_clones_again(string path, float angle)
    {
        var faults = new List<string>();
        foreach (var zoom in new[] { GameCamera.MinZoom, GameCamera.NormalZoom, 2 * GameCamera.NormalZoom })
        {
            Round.gameCamera.mainCamera.size = zoom;
            foreach (var spot in EdgeSpots)
            {
                var original = PutSelected(path, spot, angle);
                var before = Things().ToHashSet();

                var button = Driver.PointOn("Toolbar/Clone");
                Driver.Click(button);
                Driver.Step(2);
                var second = UiPointer.NodeAt(button)?.Path ?? "nothing";
                Driver.Click(button);
                Driver.Step(2);

                var made = Things().Except(before).ToArray();
                if (made.Length != 2 || !original.IsAlive() || made.Any(copy => !copy.IsAlive() || copy.Angle != original.Angle))
                {
                    faults.Add($"zoom {zoom} at {spot}: the second click took {second}, and {made.Length} copies were made");
                }

                Editor.SelectTarget(null);
                foreach (var thing in made.Append(original))
                {
                    thing.Destroy();
                }

                Driver.Step(2);
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Puts a thing at a spot of the free screen, turned, and selects it as a click would.</summary>
    private Node PutSelected(string path, Vec2 spot, float angle)
    {
        var pixel = Free.Grown(-Inset).Min + Free.Grown(-Inset).Size * spot;
        var thing = Put(path, Round.gameCamera.mainCamera.ToWorld(pixel));
        thing.Angle = angle;
        Editor.SelectTarget(thing);
        Driver.Step(2);
        return thing;
    }

    // The next entry is looked for once the palette has come back and stands still.
    private void TakeBack()
    {
        Driver.Click("Undo");
        Driver.WaitUntil(() => Panel.creatorBar.Rect.X == 0 && Panel.creatorBar.menus.All(menu => menu.Velocity == Vec2.Zero));
    }

    private static Rect ScreenBox(Node thing)
    {
        var bounds = thing.AllBelow<Collider>()
            .Where(collider => collider.Node.Layer == Definition.sceneEditorLayer)
            .Select(collider => collider.Bounds)
            .Aggregate(Rect.Around(thing.Position, Vec2.Zero), (all, one) => all.Union(one));
        return Rect.Between(PixelOf(bounds.Min), PixelOf(bounds.Max));
    }

    /// <summary>
    /// Where a box of this size lies at a corner or edge of the screen left of the bars. One that the panel's buttons would
    /// hide slides along the edge until it is clear, as a player would drop it.
    /// </summary>
    private static Vec2 SpotFor(Vec2 size, Vec2 spot)
    {
        var free = Free.Grown(-Inset);
        var room = Vec2.Max(free.Size - size, Vec2.Zero);
        var centre = free.Min + (free.Size - room) / 2 + room * spot;
        var slide = spot.X == 0 ? new Vec2(0, spot.Y < 0.5f ? 4 : -4) : new Vec2(spot.X < 1 ? 4 : -4, 0);
        var controls = FixedControls().Select(rect => rect.Grown(Inset)).ToArray();
        for (var slid = centre; IsInside(Rect.Around(slid, size), free); slid += slide)
        {
            if (!controls.Any(Rect.Around(slid, size).Overlaps))
            {
                return slid;
            }
        }

        return centre;
    }

    private static Rect Free => new(0, 0, Viewport.Width - Panel.propertyBar.Rect.ScreenRect.Width, Viewport.Height);

    private static bool IsInside(Rect box, Rect room) =>
        box.Left >= room.Left && box.Right <= room.Right && box.Bottom >= room.Bottom && box.Top <= room.Top;

    private static IEnumerable<Rect> FixedControls() => Panel.Node.Children
        .Where(control => control.Active && control.Name is not ("Tools" or "CreatorBar" or "PropertyBar"))
        .Select(control => control.Get<UiRect>().ScreenRect);

    /// <summary>
    /// What of the selected thing's tools cannot be used: the tools beside it must be whole, and must hide nothing of the
    /// handles that lie on the thing, which keep to it wherever it is.
    /// </summary>
    private static IEnumerable<string> Unreachable()
    {
        var beside = new[] { Panel.toolbar.Node, Panel.scaleSliderTool.Node }.Where(tool => tool.Active).ToArray();
        var parts = beside.SelectMany(tool =>
            tool.TryGet<EditorToolbar>() is null ? [tool] : tool.Children.Where(button => button.Active));
        foreach (var part in parts.Where(part => !IsWhole(part)))
        {
            yield return $"{part.Path} is covered or off the screen";
        }

        var on = new[] { Panel.moveTool.knob.Node, Panel.rotateTool.Node }
            .Concat(Panel.scaleDotTool.dots.Select(dot => dot.Node))
            .Concat([Panel.scaleSlicedTool.handle1.Node, Panel.scaleSlicedTool.handle2.Node])
            .Where(handle => handle.IsRunning);
        foreach (var handle in on.Where(handle => Samples(handle).Any(point => beside.Any(tool => Takes(tool, point)))))
        {
            yield return $"{handle.Path} is hidden by a tool beside the thing";
        }
    }

    /// <summary>Points of the screen at which a handle takes the pointer when nothing lies over it.</summary>
    private static IEnumerable<Vec2> Samples(Node handle)
    {
        var box = handle.Get<UiRect>().ScreenRect;
        return Enumerable.Range(0, 25)
            .Select(i => box.Min + box.Size * new Vec2(0.1f + i % 5 * 0.2f, 0.1f + i / 5 * 0.2f))
            .Where(point => handle.TryGet<IHitShape>()?.Contains(point) ?? true);
    }

    // Its corners and its middle, on the screen and taking the pointer themselves.
    private static bool IsWhole(Node part)
    {
        var box = part.Get<UiRect>().ScreenRect.Grown(-1);
        Vec2[] points = [box.Min, box.Max, (box.Left, box.Top), (box.Right, box.Bottom), box.Centre];
        return points.All(point => Takes(part, point));
    }

    private static bool Takes(Node part, Vec2 point) =>
        new Rect(0, 0, Viewport.Width, Viewport.Height).Contains(point) && UiPointer.NodeAt(point)?.IsWithin(part) == true;
}
