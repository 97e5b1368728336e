using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

/// <summary>A tap on the map takes what the player sees there.</summary>
public sealed class SceneTapTests : EditorTest
{
    [Theory]
    [InlineData("Ornament/city-tree", "Shape/Block", 0, 0, 1)]
    [InlineData("Shape/Block", "Ornament/city-tree", 0, 0, 0)]
    [InlineData("Shape/Block", "Ornament/port-lifebuoy", 0, 0.8f, 1)]
    [InlineData("Ornament/port-lifebuoy", "SceneObject/Bomb", 0, 0, 1)]
    [InlineData("Ornament/city-shop", "Ornament/city-bush", 0, 0, 1)]
    [InlineData("Ornament/city-tree", "Ornament/city-tree", 0, 0, 1)]

    // Seen through the hole in the middle of the ring.
    [InlineData("Shape/Block", "Ornament/port-lifebuoy", 0, 0, 0)]
    public void A_tap_takes_the_thing_drawn_in_front(string placedFirst, string placedSecond, float tapX, float tapY, int front)
    {
        Node[] things = [Put(placedFirst, Sky), Put(placedSecond, Sky)];

        Driver.Click(PixelOf(Sky + new Vec2(tapX, tapY)));

        Assert.Same(things[front], Editor.curScelected);
    }

    /// <summary>A bush in a corner of the box of a tree drawn over it, and a tap beside the tree's art or on its trunk.</summary>
    [Theory]
    [InlineData(-1.9f, -3.0f, -1.9f, -3.2f, true)]
    [InlineData(1.9f, -3.0f, 1.9f, -3.2f, true)]
    [InlineData(-2.0f, 3.2f, -2.3f, 3.4f, true)]
    [InlineData(0, -3.0f, 0.05f, -3.4f, false)]
    public void A_tap_takes_what_shows_between_the_branches(float bushX, float bushY, float tapX, float tapY, bool takesBush)
    {
        var bush = Put("Ornament/city-bush", Sky + new Vec2(bushX, bushY));
        var tree = Put("Ornament/city-tree", Sky);
        Assert.True(tree.Get<Visual>().WorldBounds.Contains(Sky + new Vec2(tapX, tapY)), "The tap must fall in the tree's box.");

        Driver.Click(PixelOf(Sky + new Vec2(tapX, tapY)));

        Assert.Same(takesBush ? bush : tree, Editor.curScelected);
    }

    // In screen pixels: a tap this far from all of a thing's art is beside it.
    private const int Beside = 10;
    private const int Cell = 40;
    private const int MostTapsOn = 16;
    private const int MostTapsBeside = 6;

    public static TheoryData<MapType, bool> Palettes
    {
        get
        {
            var palettes = new TheoryData<MapType, bool> { { MapType.City, true } };
            foreach (var theme in EditorScript.Themes)
            {
                palettes.Add(theme, false);
            }

            return palettes;
        }
    }

    /// <summary>
    /// Every entry of the palette alone in the sky: a tap on its drawn art, its thin parts too, takes it, and a tap beside
    /// its art and the box by which the editor knows it takes nothing. The game clock stands still meanwhile, so that what
    /// sways or spins is tapped where it was seen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Palettes))]
    public void A_tap_on_the_art_of_any_entry_takes_it_and_one_beside_it_does_not(MapType theme, bool objects)
    {
        Driver.NewMap(theme);
        LookAt(Sky);
        var faults = new List<string>();
        var entries = Panel.creatorBar.Node.AllBelow<PaletteItem>()
            .Where(entry => entry.Node.FindAbove<UiScroll>()!.Node.Name is "ShapesMenu" or "OrnamentsMenu" != objects);
        foreach (var entry in entries)
        {
            var thing = Editor.content.Create(entry.template, Sky);
            thing.TryGet<ISceneEditCreate>()?.OnSceneEditCreate();

            // It is seen as it is after each tap: selected once and let go. Beside taps come first, after a pause, and far
            // apart: taps on nothing in quick succession pan the camera.
            Editor.SelectTarget(thing);
            Editor.SelectTarget(null);
            Driver.Play(EditorManager.DoubleClickInterval);
            Clock.Scale = 0;
            Driver.Step(2);
            var (on, beside) = Spots(thing);
            if (on.Count == 0)
            {
                faults.Add($"{entry.Node.Name}: nothing of it shows");
            }

            foreach (var pixel in beside.Concat(on))
            {
                Editor.SelectTarget(null);
                Driver.Click(pixel);
                if ((Editor.curScelected == thing) != on.Contains(pixel))
                {
                    var where = on.Contains(pixel) ? "on its art" : "beside it";
                    faults.Add($"{entry.Node.Name}: a tap {where} at {pixel - PixelOf(thing.Position)} took {Editor.curScelected?.Name ?? "nothing"}");
                }
            }

            Clock.Scale = 1;
            Editor.SelectTarget(null);
            thing.Destroy();
            Driver.Step(2);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Pixels of the screen on which the thing's art is drawn whole, the deepest in each part of it, its thinnest parts first; and
    /// pixels around it, clear of its art and of the box by which the editor knows it. What flies off it, smoke or sparks,
    /// is no part of its art.
    /// </summary>
    private static (List<Vec2> On, List<Vec2> Beside) Spots(Node thing)
    {
        var camera = Round.gameCamera.mainCamera;
        var effects = thing.AllBelow<Visual>().Where(look => look is Particles or Trail).ToArray();
        var drawn = thing.AllBelow<Visual>().Where(look => look.Enabled).Except(effects).Select(look => look.WorldBounds)
            .Aggregate((all, one) => all.Union(one));
        var screen = new Rect(0, 0, Viewport.Width, Viewport.Height);
        var (low, high) = (PixelOf(drawn.Min), PixelOf(drawn.Max));
        var corner = new Vec2(MathF.Max(MathF.Floor(low.X) - 3 * Beside, 0), MathF.Max(MathF.Floor(low.Y) - 3 * Beside, 0));
        var far = new Vec2(MathF.Min(MathF.Ceiling(high.X) + 3 * Beside, screen.Right), MathF.Min(MathF.Ceiling(high.Y) + 3 * Beside, screen.Top));
        var (width, height) = ((int)(far.X - corner.X), (int)(far.Y - corner.Y));
        var alphas = effects.Select(effect => effect.Alpha).ToArray();
        Array.ForEach(effects, effect => effect.Alpha = 0);
        using var picture = Renderer.Capture(thing, Rect.Between(camera.ToWorld(corner), camera.ToWorld(far)), width, height, Colour.Clear);
        foreach (var (effect, alpha) in effects.Zip(alphas))
        {
            effect.Alpha = alpha;
        }

        var art = new bool[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                art[x, y] = picture[x, y].A >= 0.5f;
            }
        }

        var (inside, outside) = (Distances(art, of: true), Distances(art, of: false));
        var boxes = thing.AllBelow<Collider>().Where(collider => collider.Node.Layer == Definition.sceneEditorLayer)
            .Select(collider => collider.Bounds).ToArray();
        var on = new Dictionary<(int, int), (Vec2 Pixel, int Depth)>();
        var beside = new Dictionary<(int, int), Vec2>();
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var pixel = corner + new Vec2(x + 0.5f, y + 0.5f);
                var cell = (x / Cell, y / Cell);
                if (inside[x, y] > 1 && (!on.TryGetValue(cell, out var other) || inside[x, y] > other.Depth))
                {
                    on[cell] = (pixel, inside[x, y]);
                }
                else if (outside[x, y] is >= Beside and <= 2 * Beside && !beside.ContainsKey(cell)
                    && !boxes.Any(box => box.Contains(camera.ToWorld(pixel))))
                {
                    beside[cell] = pixel;
                }
            }
        }

        var onScreen = screen.Grown(-Beside);
        bool Free(Vec2 pixel) => onScreen.Contains(pixel) && UiPointer.NodeAt(pixel) is null;
        return (
            [.. on.Values.Where(spot => Free(spot.Pixel)).OrderBy(spot => spot.Depth).Take(MostTapsOn).Select(spot => spot.Pixel)],
            [.. FarApart(beside.Values.Where(Free), MostTapsBeside)]);
    }

    /// <summary>For each pixel, how many steps away, counting diagonal ones, the nearest pixel lies that is not (or is) art.</summary>
    private static int[,] Distances(bool[,] art, bool of)
    {
        var (width, height) = (art.GetLength(0), art.GetLength(1));
        var reach = new int[width, height];
        int At(int x, int y) => x < 0 || y < 0 || x >= width || y >= height ? (of ? 0 : int.MaxValue / 2) : reach[x, y];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                reach[x, y] = art[x, y] != of ? 0
                    : 1 + Math.Min(Math.Min(At(x - 1, y), At(x - 1, y - 1)), Math.Min(At(x, y - 1), At(x + 1, y - 1)));
            }
        }

        for (var y = height - 1; y >= 0; y--)
        {
            for (var x = width - 1; x >= 0; x--)
            {
                reach[x, y] = Math.Min(reach[x, y],
                    1 + Math.Min(Math.Min(At(x + 1, y), At(x + 1, y + 1)), Math.Min(At(x, y + 1), At(x - 1, y + 1))));
            }
        }

        return reach;
    }

    // Two taps on nothing closer than this are a double tap, which pans the camera.
    private static IEnumerable<Vec2> FarApart(IEnumerable<Vec2> spots, int most)
    {
        var taken = new List<Vec2>();
        foreach (var spot in spots.Where(spot => taken.Count < most))
        {
            if (taken.All(other => Vec2.Distance(other, spot) > 3 * Cell))
            {
                taken.Add(spot);
            }
        }

        return taken;
    }
}
