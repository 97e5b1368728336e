/*
 * Builds the bar that shows the selected object's settings and the templates for its rows. Bar
 * gives PropertyBar one row template for each kind of value: whole number, fraction, choice and
 * yes or no. Those four share Row, which makes the card with its title and then ties the
 * controller to it, and the two number rows also share SliderRow. Templates are fetched by path,
 * so the paths in Bar and in the Template attributes have to agree.
 */
namespace Tumblebones.Assets;

/// <summary>The bar with the selected object's settings, and its rows.</summary>
internal static class PropertyBarTemplates
{
    private const string Folder = "UI/Controller/";
    private const float Margin = 36;
    /// <summary>
    /// 500 - 2 * 36 = 428. The next line takes off the card's padding of 18 on both sides, which
    /// leaves 392 for the control.
    /// </summary>
    private const float RowWidth = EditorPanelTemplate.BarWidth - 2 * Margin;
    private const float Inner = RowWidth - 36;
    private const float HeadHeight = 110;

    /// <summary>
    /// Two of these and the gap of 10 fill a row exactly: (392 - 10) / 2 = 191. The options of a
    /// choice and the two answers of a yes or no share this size.
    /// </summary>
    private static readonly Vec2 Option = new((Inner - 10) / 2, 72);

    public static void Bar(Node bar) => bar
        .Label("Name", "", Spot.TopBand(HeadHeight - 24, 16, 24), 50, Hue.Gold)
        .Label("Empty", "Editor_NoSettings", Spot.TopBand(120, HeadHeight, 40), 34, Hue.Mist)
        .List("Rows", Spot.Fill(Margin, HeadHeight, 0, 0), gap: 14)
        .Box("Idle", Spot.Sized(0, 0))
        .Add<PropertyBar>(own =>
        {
            (own.nameText, own.emptyNote) = (bar.Part<UiText>("Name"), bar["Empty"]);
            (own.propertyBarContent, own.controllerContainer) = (bar["Rows/Content"], bar["Idle"]);
            (own.intController, own.floatController) = (Library.Template(Folder + "Int"), Library.Template(Folder + "Float"));
            (own.enumController, own.boolController) = (Library.Template(Folder + "Enum"), Library.Template(Folder + "Bool"));
        });

    /// <summary>
    /// Differs from the row for fractions only in its controller and in that the slider stops at
    /// whole numbers.
    /// </summary>
    [Template(Folder + "Int")]
    private static Node Int() => SliderRow<IntController>().Set<UiSlider>(slider => slider.wholeNumbers = true);

    [Template(Folder + "Float")]
    private static Node Float() => SliderRow<FloatController>();

    /// <summary>
    /// The grid starts one option high and grows with its options, and the card grows with it. The
    /// options themselves are not made here: the group gets the template to make them from.
    /// </summary>
    [Template(Folder + "Enum")]
    private static Node Choice() => Row<EnumController>(
        row => row.Grid("Options", Spot.Sized(Inner, Option.Y), columns: 2, Option, gap: 10, options => options
            .Set<UiGrid>(grid => grid.fitsChildren = true)
            .Add<MultipleToggleGroup>(group => group.toggleItem = Library.Template(Folder + "Option").Get<MultipleToggle>())),
        (controller, row) => controller.mtg = row.Part<MultipleToggleGroup>("Options"));

    /// <summary>
    /// The gold face starts hidden and lies under the text, so showing it marks the option without
    /// covering its label.
    /// </summary>
    [Template(Folder + "Option")]
    private static Node Toggle() => Kit.Item("Option", Spot.Sized(Option.X, Option.Y))
        .Plated(Hue.Sand, 20)
        .Box("On", Spot.Fill(), on => on.Raised(Hue.Gold, 20).Hidden())
        .Label("Text", "", Spot.Fill(10, 6, 10, 8), 30, Hue.Ink)
        .Add<MultipleToggle>((toggle, root) => (toggle.text, toggle.onObject) = (root.Part<UiText>("Text"), root["On"]));

    [Template(Folder + "Bool")]
    private static Node Bool() => Row<BoolController>(
        row => row.Row("Answers", Spot.Sized(Inner, Option.Y), gap: 10, build: answers => answers
            .Button("True", "", Spot.Sized(Option.X, Option.Y), Hue.Action)
            .Button("False", "", Spot.Sized(Option.X, Option.Y), Hue.Action)),
        (controller, row) =>
            (controller.trueBtn, controller.falseBtn) = (row.Part<UiButton>("True"), row.Part<UiButton>("False")));

    /// <summary>
    /// The value goes into the card's head, not below the slider: the index after Slider steps back
    /// to the "Head" that Row has made. It takes the right 90 of the head, and the title stops 94
    /// short of that edge, so the two don't meet.
    /// </summary>
    private static Node SliderRow<T>()
        where T : SliderController, new() => Row<T>(
        row => row
            .Slider("Slider", Spot.Sized(Inner, 60), build: ToolTemplates.Recording)["Head"]
            .Text("Value", "", Spot.RightBand(90), 34, Hue.Muted, Align.End),
        (controller, row) =>
            (controller.slider, controller.valueText) = (row.Part<SceneEditorSlider>("Slider"), row.Part<UiText>("Value")));

    /// <summary>A paper card with a title, as high as its control needs.</summary>
    private static Node Row<T>(Action<Node> addControl, Action<T, Node> wire)
        where T : EditorValueController, new() => Kit.Item("Row", Spot.Sized(RowWidth, 150))
        .Plated(Hue.Paper)
        .Add<UiStack>(stack => (stack.isColumn, stack.gap, stack.padding, stack.fitsChildren) = (true, 6, 18, true))
        .Box("Head", Spot.Sized(Inner, 48), head => head.Label("Title", "", Spot.Fill(4, 0, 94, 0), 34, align: Align.Start))
        .With(addControl)
        .Add<T>((controller, row) =>
        {
            // The title is common to all rows and tied here. The caller's wire can then look up
            // its own parts, because addControl has already run.
            controller.title = row.Part<UiText>("Title");
            wire(controller, row);
        });
}
