/*
 * Builds two panels that slide at the left edge, and a separate toast. Tasks and Radar both start
 * from Sheet, which supplies the tab button and the paper, then add their own content. Their
 * components are SidePanels, so Wire fills the fields that they share before each callback fills
 * its own. Toast uses neither Sheet nor Wire.
 */
namespace Tumblebones.Assets;

/// <summary>The panels at the left edge of the in-round screen, and the toast of a finished task.</summary>
internal static class SidePanels
{
    /// <summary>
    /// The rows start at 14, 76 and 138, and the last ends at 200, which leaves 14 below it in a
    /// sheet 214 high. A fourth row would end at 262, so a change here needs a new height in Tasks,
    /// and then a new y for Radar, which starts at 270.
    /// </summary>
    public const int TaskCount = 3;

    private const float RowHeight = 62;

    public static Node Tasks() =>
        Sheet("MapTask", y: 36, width: 500, height: 214)
            .With(page =>
            {
                for (var row = 0; row < TaskCount; row++)
                {
                    // The row's number is part of its name, because the callback below finds the
                    // row by it. Both pictures share one spot, and only the trophy is handed to
                    // the page.
                    page.Box($"Task{row}", Spot.TopBand(RowHeight, 14 + row * RowHeight), task => task
                        .Image("Open", "trophy-empty", Spot.Left(22, 0, 56, 56))
                        .Image("Trophy", "trophy", Spot.Left(22, 0, 56, 56))
                        .Text("Text", "", Spot.Fill(94, 0, 18, 0), 30, Hue.Ink, Align.Start));
                }
            })
            .Add<MapTaskPage>((page, root) =>
            {
                Wire(page, root);
                // Keeps the order of the rows, so unit 0 is the top one. Part finds the text below
                // the row's box, while the trophy is reached by its path.
                page.mapTaskUnits = [.. Enumerable.Range(0, TaskCount).Select(row => new MapTaskPage.MapTaskUnit
                {
                    taskText = root.Part<UiText>($"Task{row}"),
                    trophys = root[$"Task{row}/Trophy"],
                })];
            });

    public static Node Radar() =>
        Sheet("Radar", y: 270, width: 268, height: 188)
            .Framed("Map", null, Spot.Sized(240, 160))
            .Add<Radar>((radar, root) =>
            {
                Wire(radar, root);
                radar.map = root.Part<UiImage>("Picture");
            });

    /// <summary>
    /// Top has no size, so the plate and the trophy are both placed about a single point at the top
    /// of the screen.
    /// </summary>
    [Template("UI/Tips/TaskUI")]
    private static Node Toast() =>
        Kit.Overlay("TaskUI")
            .Box("Top", Spot.Top(0, 0, 0, 0), top => top
                .Box("Bg", Spot.Sized(350, 70), bg => bg
                    .Plated(Hue.Paper, KitSurfaces.Round)
                    .Image("DesIcon", "tick-green", Spot.Left(-18, 0, 60, 60))
                    .Text("Description", "", Spot.Fill(48, 4, 26, 4), 26))
                .Image("FinishIcon", "trophy", Spot.Sized(76, 76)))
            .Announcing<TaskUI>();

    // The paper reaches beyond the edge of the screen, far enough to stay attached to it beside a notch.
    private static Node Sheet(string name, float y, float width, float height) =>
        Kit.Item(name, Spot.TopLeft(0, y, width, height))
            .Box("ShowBtn", Spot.Right(-52, 0, 76, 92), tab => tab
                .Plated(Hue.Orange, 20)
                .Add<UiButton>()
                .Image("Triangle", "right", Spot.Centre(10, 0, 34, 34)))
            .Card("Paper", Spot.Fill(-UIManager.NotchWidth - 30, 0, 0, 0), Hue.Paper);

    /// <summary>
    /// Needs a root made by Sheet, since it looks up that method's ShowBtn and Triangle.
    /// </summary>
    private static void Wire(SidePanel panel, Node root)
    {
        panel.showBtn = root.Part<UiButton>("ShowBtn");
        panel.triangle = root.Part<UiRect>("Triangle");
        // One full width to the left puts the sheet just off the screen: -500 for the tasks, -268
        // for the radar. The tab reaches 52 beyond the sheet's right edge, so that much of it
        // stays in view to be pressed.
        panel.hidePosX = -root.Get<UiRect>().Width;
    }
}
