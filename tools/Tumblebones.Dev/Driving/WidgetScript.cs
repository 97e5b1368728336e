namespace Tumblebones.Dev;

/// <summary>
/// Works widgets as a player does: by putting the pointer where they are. What is hidden, covered or off the picture cannot be
/// pressed. A widget is named by its node, after any of its ancestors: "Close", "PauseUI/Close".
/// </summary>
public static class WidgetScript
{
    private const float Patience = 5;

    /// <summary>A widget that slides faster, in pixels a frame, might leave the pointer between press and release.</summary>
    private const float RestingSpeed = 2;

    private static readonly float[] Fractions = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    extension(GameDriver driver)
    {
        public void Click(string name) => driver.Click(driver.PointOn(name));

        public void Click(Node widget) => driver.Click(driver.PointOn(widget));

        public void Hold(string name, float seconds) => driver.Hold(driver.PointOn(name), seconds);

        /// <summary>Whether a press could reach the widget right now.</summary>
        public bool CanPress(string name) => Reach(Named(name)) is not null;

        /// <summary>Waits until the widget is at rest where the pointer can reach it, and gives such a pixel.</summary>
        public Vec2 PointOn(string name) => AwaitPoint(driver, () => Named(name), name);

        public Vec2 PointOn(Node widget) => AwaitPoint(driver, () => widget.IsRunning ? [widget] : [], widget.Path);

        /// <summary>The shown texts that do not fit their boxes.</summary>
        public IEnumerable<string> OverflowingTexts() =>
            Stage.FindAll<UiText>()
                .Where(text => text.IsRunning && text.Overflows)
                .Select(text => $"{text.Node.Path}: {text.Text}");
    }

    private static Vec2 AwaitPoint(GameDriver driver, Func<IEnumerable<Node>> candidates, string name)
    {
        Vec2? point = null;
        bool IsAtRest()
        {
            (var before, point) = (point, Reach(candidates()));
            return before is not null && point is not null && Vec2.Distance(before.Value, point.Value) < RestingSpeed;
        }

        return driver.TryWaitUntil(IsAtRest, Patience)
            ? point!.Value
            : throw new InvalidOperationException(
                $"\"{name}\" cannot be pressed: {Obstacle(candidates().FirstOrDefault())}.\n{driver.Faults.FirstOrDefault()}");
    }

    private static string Obstacle(Node? widget) => widget?.TryGet<UiRect>() switch
    {
        null => "no such widget is shown",
        _ when !UiPointer.Enabled => "input is switched off",
        _ when Reach([widget]) is not null => "it keeps moving",
        { ScreenRect.Centre: var centre } => $"at {centre} the pointer meets {UiPointer.NodeAt(centre)?.Path ?? "nothing"}",
    };

    private static IEnumerable<Node> Named(string name)
    {
        var names = name.Split('/');
        return Stage.FindAll<UiRect>()
            .Select(rect => rect.Node)
            .Where(node => node.Name == names[^1] && LiesUnder(node, names[..^1]));
    }

    private static bool LiesUnder(Node node, string[] ancestors) =>
        ancestors.Length == 0
        || (node.Parent is { } parent && LiesUnder(parent, parent.Name == ancestors[^1] ? ancestors[..^1] : ancestors));

    private static Vec2? Reach(IEnumerable<Node> widgets) =>
        (from widget in widgets
         where UiPointer.Enabled
         let box = widget.Get<UiRect>().ScreenRect
         from y in Fractions
         from x in Fractions
         let point = box.Min + box.Size * new Vec2(x, y)
         where new Rect(0, 0, Viewport.Width, Viewport.Height).Contains(point) && Leads(UiPointer.NodeAt(point), widget)
         select (Vec2?)point).FirstOrDefault();

    // A button inside a clickable card takes the clicks on itself; a card that takes none is reached through its button.
    private static bool Leads(Node? hit, Node widget) =>
        hit is not null && hit.IsWithin(widget)
        && (widget.TryGet<IClickHandler>() is not { } own || hit.FindAbove<IClickHandler>() == own);
}
