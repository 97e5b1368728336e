/*
 * Builds the handles for moving, turning, scaling and aiming, along with the small toolbar, as
 * layers of one node. Each builder first adds its handles and then a tool component that is given
 * them, so the component has to come last. AddAll stacks the tools and hides them all, and
 * EditorPanelTemplate.Wire later finds them by the names given here. The area tool is put together
 * from a move tool and a dot tool of its own.
 */
namespace Tumblebones.Assets;

/// <summary>
/// The handles that the editor draws over the selected thing. Each takes the pointer a little beyond its picture.
/// </summary>
internal static class ToolTemplates
{
    private const float KnobSize = 132;
    private const float ArrowSize = 84;
    /// <summary>
    /// The knob reaches 66 from the centre and an arrow 42 from its own middle, so an arrow begins
    /// at 112 - 42 = 70, just clear of the knob.
    /// </summary>
    private const float ArrowDistance = 112;
    private const float RingSize = 540;
    /// <summary>
    /// The ring's outer radius is 270. The hole leaves the inside to the move tool, whose arrows
    /// reach out to 112 + 42 = 154.
    /// </summary>
    private const float RingHole = 200;
    private const float DotSize = 68;
    private const float ButtonSize = 88;
    // Room enough at each end of the track that the knob, at its end, stops short of the sign.
    private const float SliderWidth = 540;
    private const float SliderTrack = 380;
    /// <summary>
    /// (540 - 380) / 2 = 80 at each end, which is the width of the buttons for smaller and larger.
    /// </summary>
    private const float SliderEnd = (SliderWidth - SliderTrack) / 2;

    /// <summary>
    /// Measured from the centre in halves, with y counting upwards. The names become the names of
    /// the dots' nodes.
    /// </summary>
    private static readonly (string Name, Vec2 Corner)[] Corners =
        [("LeftTop", (-0.5f, 0.5f)), ("LeftBottom", (-0.5f, -0.5f)), ("RightTop", (0.5f, 0.5f)), ("RightBottom", (0.5f, -0.5f))];

    /// <summary>From back to front: the smaller a handle, the more it needs to be on top.</summary>
    public static void AddAll(Node tools)
    {
        // Each later child lies over the earlier ones. The target point is added before the move
        // tool but is given that tool's index below, which lifts it above the knob and still
        // leaves it under the scaling handles.
        tools.Box("AreaTool", Spot.Fill(), Area)
            .Image("RotateTool", "editor/ring", Square(RingSize), Ring)
            .Box("TargetPointTool", Spot.Fill(), TargetPoint)
            .Box("MoveTool", Square(KnobSize), Move)
            .Box("ScaleDotTool", Spot.Fill(), tool => Dots(tool, "editor/dot"))
            .Box("ScaleSlicedTool", Spot.Fill(), Sliced)
            .Pill("ScaleSliderTool", Spot.Point(0, 0, SliderWidth, 84), Slider)
            .Row("Toolbar", Spot.Point(0, 0, 0, ButtonSize), gap: 12, build: Toolbar);

        // The point's handle must stay within reach when it lies close to its object.
        tools["TargetPointTool"].SiblingIndex = tools["MoveTool"].SiblingIndex;
        // Hides only the tools themselves, not the handles in them, so showing a tool brings back
        // its handles as they were built.
        foreach (var tool in tools.Children)
        {
            tool.Hidden();
        }
    }

    /// <summary>A kit slider that tells when it is grabbed.</summary>
    public static void Recording(Node slider) => slider.Add<SceneEditorSlider>(own => own.slider = slider.Get<UiSlider>());

    private static Spot Square(float side) => Spot.Point(0, 0, side, side);

    private static void Ring(Node ring) =>
        ring.Add<RoundHitShape>(shape => shape.holeRadius = RingHole).Add<EditorRotateTool>();

    /// <summary>
    /// A knob in the middle for free dragging, with an arrow around it for each direction.
    /// </summary>
    private static void Move(Node tool)
    {
        tool.Image("Knob", "editor/knob", Spot.Fill(), knob => knob.Add<RoundHitShape>().Add<DragHandle>());
        var arrowSpot = Spot.Sized(ArrowSize, ArrowSize);
        // Goes through the enum, so a new direction gets an arrow without a change here.
        foreach (var direction in Enum.GetValues<MoveToolHandle.Direction>())
        {
            tool.Image($"{direction}", "editor/arrow", arrowSpot, arrow => arrow.Add<MoveToolHandle>(handle =>
            {
                // Set first, because Way is read right after it for both place and angle. A way of
                // (1, 0) puts the arrow at (112, 0), unturned.
                handle.direction = direction;
                handle.Rect.Position = handle.Way * ArrowDistance;
                arrow.Turned(handle.Way.Angle);
            }));
        }

        // Gathers the arrows from the tree, so it has to follow the loop that adds them.
        tool.Add<EditorMoveTool>(move =>
            (move.knob, move.arrows) = (tool.Part<DragHandle>("Knob"), [.. tool.AllBelow<MoveToolHandle>()]));
    }

    /// <summary>
    /// Serves both the plain scaling tool and the area tool, which differ only in the picture of
    /// their dots. All the dots start at the centre; what tells them apart is the corner given to
    /// each.
    /// </summary>
    private static void Dots(Node tool, string art)
    {
        foreach (var (name, corner) in Corners)
        {
            tool.Image(name, art, Square(DotSize), dot => dot.Add<ScaleToolDot>(handle => handle.corner = corner));
        }

        tool.Add<EditorScaleDotTool>(scale => scale.dots = [.. tool.AllBelow<ScaleToolDot>()]);
    }

    /// <summary>
    /// Both ends start at the same point in the centre, so their places have to be set when the
    /// tool is used.
    /// </summary>
    private static void Sliced(Node tool) => tool
        .Image("First", "editor/stretch", Square(ArrowSize), end => end.Add<ScaleToolHandle>())
        .Image("Second", "editor/stretch", Square(ArrowSize), end => end.Add<ScaleToolHandle>())
        .Add<EditorScaleSlicedTool>(scale =>
            (scale.handle1, scale.handle2) = (tool.Part<ScaleToolHandle>("First"), tool.Part<ScaleToolHandle>("Second")));

    // Each end takes the pointer over all of the room beside the track.
    private static void Slider(Node tool) => tool
        .Blocking()
        .Box("Smaller", Spot.Left(0, 0, SliderEnd, 84), end => end.Add<UiButton>().Clicking()
            .Image("Icon", "minus", Spot.Left(22, 0, 36, 36)))
        .Box("Larger", Spot.Right(0, 0, SliderEnd, 84), end => end.Add<UiButton>().Clicking()
            .Image("Icon", "plus", Spot.Right(20, 0, 44, 44)))
        .Slider("Slider", Spot.Sized(SliderTrack, 64), build: Recording)
        .Add<EditorScaleSliderTool>(scale =>
        {
            // This is the SceneEditorSlider that Recording put on the kit slider, not the kit
            // slider itself.
            scale.slider = tool.Part<SceneEditorSlider>("Slider");
            (scale.smallerBtn, scale.largerBtn) = (tool.Part<UiButton>("Smaller"), tool.Part<UiButton>("Larger"));
        });

    /// <summary>
    /// Marks an area with a tinted field that can be dragged as a whole and with dots at its
    /// corners. The field and its box start without size. The field serves as the knob of a move
    /// tool that is given no arrows and has its autoSize turned off. The edge is a hollow plate, so
    /// that the tint shows through.
    /// </summary>
    private static void Area(Node tool) => tool
        .Box("AreaMove", Square(0), move => move
            .Card("Field", Spot.Sized(0, 0), Hue.Orange.WithAlpha(0.25f), field => field
                .Set<UiPlate>(plate => (plate.cornerRadius, plate.outline) = (6, 0))
                .Box("Edge", Spot.Fill(), edge => edge
                    .Plated(Hue.Orange, 6)
                    .Set<UiPlate>(plate => (plate.isHollow, plate.outlineColour) = (true, Hue.Orange)))
                .Add<DragHandle>(handle => handle.showsState = false))
            .Add<EditorMoveTool>(own => (own.knob, own.autoSize) = (move.Part<DragHandle>("Field"), false)))
        .Box("AreaDots", Spot.Fill(), dots => Dots(dots, "editor/area-dot"))
        .Title("Caption", "", Spot.Point(0, 0, 420, 60) with { Pivot = (0.5f, 0) }, 42)
        .Add<EditorAreaTool>(area =>
        {
            // The two inner tools were added above, complete with their own handles; the area tool
            // only has to be told of them.
            area.moveTool = tool.Part<EditorMoveTool>("AreaMove");
            area.scaleDotTool = tool.Part<EditorScaleDotTool>("AreaDots");
            area.infoText = tool.Part<UiText>("Caption");
        });

    /// <summary>
    /// The line starts with no length, only its thickness of 16. Its dash is tiled, so a longer
    /// line shows more dashes rather than stretched ones.
    /// </summary>
    private static void TargetPoint(Node tool) => tool
        .Box("Line", Spot.Point(0, 0, 0, 16), line => line.Pictured("editor/dash", ImageFit.Tiled))
        .Image("Point", "editor/target", Square(96), point => point.Add<DragHandle>())
        .Add<EditorTargetPointTool>(own => (own.handle, own.line) = (tool.Part<DragHandle>("Point"), tool.Part<UiRect>("Line")));

    /// <summary>
    /// The row is given no width of its own and fits itself to its buttons. Turning and mirroring
    /// start hidden but are handed to the toolbar all the same, so it can show them.
    /// </summary>
    private static void Toolbar(Node row) => row
        .Set<UiStack>(stack => stack.fitsChildren = true)
        .IconButton("Clone", "copy", Spot.Sized(ButtonSize, ButtonSize), Hue.Go)
        .IconButton("Turn", "restart", Spot.Sized(ButtonSize, ButtonSize), build: button => button.Hidden())
        .IconButton("Mirror", "mirror", Spot.Sized(ButtonSize, ButtonSize), Hue.Purple, button => button.Hidden())
        .IconButton("Delete", "bin", Spot.Sized(ButtonSize, ButtonSize), Hue.Danger)
        .Add<EditorToolbar>(bar =>
        {
            (bar.cloneBtn, bar.destroyBtn) = (row.Part<UiButton>("Clone"), row.Part<UiButton>("Delete"));
            (bar.rotateBtn, bar.mirrorBtn) = (row.Part<UiButton>("Turn"), row.Part<UiButton>("Mirror"));
            // The path names the button as well, because "Icon" alone would not tell which
            // button's picture is meant.
            bar.mirrorIcon = row.Part("Mirror/Icon");
        });
}
