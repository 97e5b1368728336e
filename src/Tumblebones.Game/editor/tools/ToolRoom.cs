namespace Tumblebones.Game;

/// <summary>
/// Where a tool beside the selected thing may lie: wholly on the screen and off the panel's own controls. A tool that
/// would not is moved by the least way that clears it, so one that fits keeps its place.
/// </summary>
internal static class ToolRoom
{
    // A box put against an edge may miss it by rounding.
    private const float Epsilon = 0.01f;

    /// <summary>In canvas units, what a tool keeps between itself and the edges of what it must not cover.</summary>
    private const float Clearance = 12;

    private static readonly List<Rect> Taken = [];

    /// <summary>
    /// The least shift that clears a tool of the screen's edges and the panel's controls: past the target's own knob and
    /// ring and the other tool given, if it can be, since those are where the player works too.
    /// </summary>
    public static Vec2 ShiftToClear(CanvasTool tool, SceneEditorUI panel, CanvasTool? other)
    {
        var clearance = Clearance / UIManager.instance.widthRate;
        var screen = new Rect(0, 0, Viewport.Width, Viewport.Height).Grown(-clearance);
        var box = tool.Rect.ScreenRect;
        TakePanel(panel, tool.Node.Parent, clearance);
        if (TryLeastShift(box, screen, Taken, out var shift) && shift == Vec2.Zero)
        {
            return shift;
        }

        var panelOnly = Taken.Count;
        Avoid(panel.moveTool, clearance);
        Avoid(panel.rotateTool, clearance);
        Avoid(other, clearance);
        if (TryLeastShift(box, screen, Taken, out shift))
        {
            return shift;
        }

        Taken.RemoveRange(panelOnly, Taken.Count - panelOnly);
        return TryLeastShift(box, screen, Taken, out shift) ? shift : OntoScreen(box, screen);
    }

    /// <summary>Whether a tool lies over the target's knob or the other tool given.</summary>
    public static bool Covers(CanvasTool tool, SceneEditorUI panel, CanvasTool? other)
    {
        var box = tool.Rect.ScreenRect;
        return new[] { panel.moveTool, other }.Any(near => near is { IsShown: true } && near.Rect.ScreenRect.Overlaps(box));
    }

    /// <summary>
    /// Where a thing may be put so that the player can take hold of it: its move knob whole on the screen and off the panel's
    /// controls, and off the tool given, which stays where it is. The first of the wanted points that is free, or else the
    /// nearest free point to the first.
    /// </summary>
    public static Vec2 WithinReach(ReadOnlySpan<Vec2> wanted, SceneEditorUI panel, CanvasTool? staying = null)
    {
        var clearance = Clearance / UIManager.instance.widthRate;
        var screen = new Rect(0, 0, Viewport.Width, Viewport.Height).Grown(-clearance);
        var knob = panel.moveTool.Rect.ScreenRect.Size;
        TakePanel(panel, panel.moveTool.Node.Parent, clearance);
        Avoid(staying, clearance);
        foreach (var point in wanted)
        {
            if (IsFree(Rect.Around(point, knob), Vec2.Zero, screen, Taken)
                && !(staying is not null && SliderAt(point, panel) is { } slider && slider.Overlaps(staying.Rect.ScreenRect)))
            {
                return point;
            }
        }

        var box = Rect.Around(wanted[0], knob);
        return wanted[0] + (TryLeastShift(box, screen, Taken, out var shift) ? shift : OntoScreen(box, screen));
    }

    /// <summary>
    /// Where the scale slider would lie for a thing at this point: as far from it as from the thing it is beside now, on the
    /// side of the screen's middle that it takes there.
    /// </summary>
    private static Rect? SliderAt(Vec2 point, SceneEditorUI panel)
    {
        var slider = panel.scaleSliderTool;
        if (slider.target is not { } beside)
        {
            return null;
        }

        var box = slider.Rect.ScreenRect;
        var from = GameplayManager.instance.gameCamera.mainCamera.ToScreen(beside.Position);
        var offset = box.Centre - from;
        var middle = Viewport.Height / 2f;
        if (point.Y > middle != from.Y > middle)
        {
            offset = offset with { Y = -offset.Y };
        }

        return Rect.Around(point + offset, box.Size);
    }

    /// <summary>Takes the panel's controls, all but the layer of the tools.</summary>
    private static void TakePanel(SceneEditorUI panel, Node? tools, float clearance)
    {
        Taken.Clear();
        foreach (var control in panel.Node.Children)
        {
            if (control != tools && control.Active && control.TryGet<UiRect>() is { } rect)
            {
                Taken.Add(rect.ScreenRect.Grown(clearance));
            }
        }
    }

    /// <summary>The least shift that puts a box inside the screen and clear of every taken rectangle, if there is one.</summary>
    private static bool TryLeastShift(Rect box, Rect screen, IReadOnlyList<Rect> taken, out Vec2 least)
    {
        var onScreen = OntoScreen(box, screen);

        // The best place has each of its axes either where the screen holds it or against an edge of a taken rectangle.
        Span<float> across = stackalloc float[1 + 2 * taken.Count];
        Span<float> upwards = stackalloc float[1 + 2 * taken.Count];
        (across[0], upwards[0]) = (onScreen.X, onScreen.Y);
        for (var i = 0; i < taken.Count; i++)
        {
            (across[1 + 2 * i], across[2 + 2 * i]) = (taken[i].Right - box.Left, taken[i].Left - box.Right);
            (upwards[1 + 2 * i], upwards[2 + 2 * i]) = (taken[i].Top - box.Bottom, taken[i].Bottom - box.Top);
        }

        least = onScreen;
        var bestLength = float.PositiveInfinity;
        foreach (var x in across)
        {
            foreach (var y in upwards)
            {
                var shift = new Vec2(x, y);
                var length = shift.Length;
                if (length < bestLength && IsFree(box, shift, screen, taken))
                {
                    (least, bestLength) = (shift, length);
                }
            }
        }

        return bestLength < float.PositiveInfinity;
    }

    /// <summary>The least shift that puts a box inside the screen, whatever it then covers.</summary>
    private static Vec2 OntoScreen(Rect box, Rect screen) =>
        new(Into(box.Left, box.Right, screen.Left, screen.Right), Into(box.Bottom, box.Top, screen.Bottom, screen.Top));

    private static void Avoid(CanvasTool? tool, float clearance)
    {
        if (tool is { IsShown: true })
        {
            Taken.Add(tool.Rect.ScreenRect.Grown(clearance));
        }
    }

    private static float Into(float low, float high, float least, float most) =>
        low < least ? least - low : high > most ? most - high : 0;

    private static bool IsFree(Rect box, Vec2 shift, Rect screen, IReadOnlyList<Rect> taken)
    {
        var moved = box with { X = box.X + shift.X, Y = box.Y + shift.Y };
        if (moved.Left < screen.Left - Epsilon || moved.Right > screen.Right + Epsilon
            || moved.Bottom < screen.Bottom - Epsilon || moved.Top > screen.Top + Epsilon)
        {
            return false;
        }

        for (var i = 0; i < taken.Count; i++)
        {
            var other = taken[i];
            if (moved.Right > other.Left + Epsilon && moved.Left < other.Right - Epsilon
                && moved.Top > other.Bottom + Epsilon && moved.Bottom < other.Top - Epsilon)
            {
                return false;
            }
        }

        return true;
    }
}
