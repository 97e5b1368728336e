/*
 * Tests the palette from its entries to the things they make. The broadest test runs for each
 * theme and takes all entries through creating, cloning, a test play and a saved file, comparing a
 * MapState after the last two. The others cover overlapping objects, the limit on scene objects
 * and a drag that only scrolls. CreateAndClone makes and selects through the pointer, and
 * PlayThroughEverything disturbs the objects during play, so that the comparison afterwards has
 * something to find.
 */
using static Tumblebones.Dev.EditorScript;

namespace Tumblebones.Tests.Editor;

public sealed class PaletteTests : EditorTest
{
    public static TheoryData<MapType> Themes => new(EditorScript.Themes);

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_entry_comes_back_from_cloning_a_test_play_and_a_file(MapType theme)
    {
        Driver.NewMap(theme);
        var offered = Panel.creatorBar.Node.AllBelow<PaletteItem>().Select(entry => entry.Node.Name).ToArray();
        // The palette must offer the theme's shapes and ornaments and all placeable objects, no
        // more and no fewer.
        Assert.Equal(
            Editor.themeConfig.shapeMenu.Length + Editor.themeConfig.ornamentMenu.Length + PlaceableAttribute.All().Count(),
            offered.Length);

        // Each entry is made and then cloned, so a batch of half the maximum fills the map at most
        // to its limit: 25 entries become 50 objects.
        foreach (var batch in offered.Chunk(EditorManager.MaxSceneObjectCount / 2))
        {
            Driver.NewMap(theme);
            foreach (var (index, name) in batch.Index())
            {
                // Five to a row, 21 apart across and 11 apart upwards: index 7 goes to (-5, 21).
                CreateAndClone(name, new Vec2(index % 5 * 21 - 47, index / 5 * 11 + 10));
            }

            Assert.Equal(batch.Concat(batch).Order(), Things().Select(thing => thing.Name).Order());

            var built = new MapState();
            PlayThroughEverything();
            Driver.Play(0.5f);
            built.AssertUnchanged("after a test play");

            Driver.SaveAs("all");
            Reopen();
            Driver.Play(0.5f);
            built.AssertUnchanged("after loading");
        }
    }

    [Fact]
    public void Objects_that_overlap_leave_each_other_alone_while_the_map_is_edited()
    {
        foreach (var (index, mark) in PlaceableAttribute.All().Index())
        {
            // The objects stand in a circle of radius 1 around Sky, close enough to overlap but
            // not all at one point.
            Put(mark.Path, Sky + Vec2.FromAngle(index * 37));
        }

        Driver.Step();
        var heaped = new MapState();

        Driver.Play(1);

        heaped.AssertUnchanged("a second later");
    }

    [Fact]
    public void The_fifty_first_object_is_refused_every_way_but_shapes_are_not()
    {
        for (var i = 0; i < EditorManager.MaxSceneObjectCount; i++)
        {
            Put("SceneObject/Bomb", (i - 50, 5));
        }

        Driver.Drag(Driver.PointOn(Driver.ShowEntry("Bomb")), PixelOf(Sky));
        // A refused drag stays silent, while the refused click just below brings up the prompt.
        Assert.Null(Stage.Find<PromptUI>());
        Driver.Click(Driver.ShowEntry("Bomb"));
        Assert.Contains("50", Stage.Find<PromptUI>()!.text.Text);
        Select(Editor.content.sceneObjects.Children[0]);
        Driver.Click("Toolbar/Clone");
        Assert.Equal(50, Editor.sceneObjectCount);

        Driver.Click(Driver.ShowEntry("Block"));
        Driver.Click("Toolbar/Clone");
        // Two shapes exist although the objects are full, and the clone has the same depth as its
        // prototype.
        Assert.Equal([10, 10], Editor.content.shapes.Children.Select(shape => shape.Z));
    }

    [Fact]
    public void A_drag_that_stays_on_the_palette_scrolls_it_and_makes_nothing()
    {
        var entry = Driver.ShowEntry("city-bench");
        var from = Driver.PointOn(entry);

        Driver.Drag(from, from + Vec2.Up * 60);

        // The list must have scrolled: a drag that did nothing at all would also leave the map
        // empty.
        Assert.True(entry.FindAbove<UiScroll>()!.Progress > 0);
        Assert.Empty(Things());
        Assert.Equal((EditorManager.EditorState.FreeView, CameraMode.Pan), (Editor.state, Round.gameCamera.mode));
    }

    /// <summary>A test play in which the figure is thrown at one object after another, and which is broken off.</summary>
    private void PlayThroughEverything()
    {
        // Copied before the play starts, because objects may move or vanish during it.
        var places = Editor.content.sceneObjects.Children.Select(node => node.Position).ToArray();
        Driver.Click("Test");
        Driver.Charge();
        // The round is asked again before each throw, so the loop ends as soon as the figure has
        // lost or won.
        foreach (var place in places.TakeWhile(_ => Round.isActiva))
        {
            // The figure starts 3 to the left and 2 above, and flies right and slightly down
            // towards the object.
            Round.playerTrans.Position = place + (-3, 2);
            Round.playerPhysics.SetVelocity((25, -5));
            Driver.Step(12);
        }

        if (Driver.CanPress("DialogUI/Cancel"))
        {
            Driver.Click("DialogUI/Cancel");
        }

        BackToEditing();
    }

    private void CreateAndClone(string name, Vec2 place)
    {
        var entry = Driver.ShowEntry(name);
        LookAt(place);
        Driver.Click(entry);
        var made = Editor.curScelected!;

        Editor.SelectTarget(null);
        Driver.Play(0.3f);
        // Any stops at the first spot that works, which leaves the thing selected and in view. The
        // clone button below depends on that.
        Assert.True(SpotsOn(made).Any(Selects), $"{name} cannot be selected.");
        Driver.Click("Toolbar/Clone");
        Assert.Empty(Driver.OverflowingTexts());
        Assert.NotSame(made, Editor.curScelected);

        bool Selects(Vec2 spot)
        {
            Editor.SelectTarget(null);
            LookAt(spot);
            Driver.Click(PixelOf(spot));
            // Looks back at the thing after the tap, so that its handles and toolbar are in view
            // again.
            LookAt(made.Position);
            return Editor.curScelected == made;
        }
    }

    // Neighbours may cover a part of it.
    private static IEnumerable<Vec2> SpotsOn(Node thing)
    {
        var box = (thing.TryGet<IMagnetic>()?.GetMagneticColliders()[0] ?? thing.Get<Collider>()).Bounds;
        float[] shares = [0.5f, 0.1f, 0.9f];
        // Nine spots, the centre first and then points a tenth in from the edges, so one uncovered
        // part is enough.
        return shares.SelectMany(x => shares.Select(y => box.Min + box.Size * new Vec2(x, y)));
    }
}
