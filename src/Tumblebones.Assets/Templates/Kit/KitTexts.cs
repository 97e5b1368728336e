namespace Tumblebones.Assets;

/// <summary>
/// Texts. Unless told otherwise they are ink on paper, plain white on slate, and outlined white everywhere else.
/// </summary>
public static class KitTexts
{
    private const float Outline = 0.1f;
    private const float PaperBrightness = 0.85f;
    private const float DarkBrightness = 0.3f;

    extension(Node node)
    {
        /// <summary>The text of a key, following the language. Assigning its <c>Text</c> gives it another key.</summary>
        public Node Label(string name, string key, Spot spot, float size = 40, Colour? colour = null, Align align = Align.Centre,
            Action<Node>? build = null) =>
            node.Box(name, spot, label => label
                .Add<LocalizationText>(text => Dress(text, size, colour, align).textKey = key)
                .Then(build));

        /// <summary>A text that is shown as it stands: numbers, names, and whatever the code puts together.</summary>
        public Node Text(string name, string text, Spot spot, float size = 40, Colour? colour = null, Align align = Align.Centre,
            Action<Node>? build = null) =>
            node.Box(name, spot, label => label.Add<UiText>(shown => Dress(shown, size, colour, align).Text = text).Then(build));

        /// <summary>A large outlined label.</summary>
        public Node Title(string name, string key, Spot spot, float size = 68, Action<Node>? build = null) =>
            node.Label(name, key, spot, size, Colour.White, build: title => title.Outlined().Then(build));

        /// <summary>An orange ribbon with a "Title".</summary>
        public Node Banner(string name, string key, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, banner => banner
                .Image("LeftEnd", "kit/ribbon-end", Spot.Left(-64, -28, 100, 90))
                .Image("RightEnd", "kit/ribbon-end", Spot.Right(-64, -28, 100, 90).AboutMiddle, end => end.Scaled(-1, 1))
                .Box("Plaque", Spot.Fill(), plaque => plaque.Plated(Hue.Orange, 14).Set<UiPlate>(plate => plate.lip = 6))
                .Title("Title", key, Spot.Fill(28, 6, 28, 14), 60)
                .Then(build));

        /// <summary>A tilted red tag with a "Label".</summary>
        public Node Badge(string name, string key, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot.AboutMiddle, badge => badge
                .Plated(Hue.Danger, KitSurfaces.Round)
                .Turned(-12)
                .Label("Label", key, Spot.Fill(14, 6, 14, 6), badge.Get<UiRect>().Height * 0.58f,
                    build: label => label.Outlined(0))
                .Then(build));

        /// <summary>A pill with an "Icon" over its left end and a "Value"; with a plus, also a green button "Add".</summary>
        public Node Counter(string name, string icon, Spot spot, bool plus = false, Action<Node>? build = null) =>
            node.Pill(name, spot, pill =>
            {
                var height = pill.Get<UiRect>().Height;
                pill.Image("Icon", icon, Spot.Left(-height * 0.35f, 0, height * 1.3f, height * 1.3f).AboutMiddle)
                    .Text("Value", "0", Spot.Fill(height, 4, plus ? height + 4 : height * 0.4f, 4), height * 0.6f,
                        build: t => t.OneLine());
                if (plus)
                {
                    pill.IconButton("Add", "plus", Spot.Right(0, 0, height, height), Hue.Go);
                }

                pill.Then(build);
            });

        /// <summary>Gives this node's text an outline, in ems; 0 takes it away.</summary>
        public Node Outlined(float width = Outline) => node.Set<UiText>(text => text.style.Outline = width);

        /// <summary>This node's text shrinks but never wraps.</summary>
        public Node OneLine() => node.Set<UiText>(text => text.style.Wraps = false);

        /// <summary>This node's text begins at the top of its box.</summary>
        public Node FromTop() => node.Set<UiText>(text => text.style.Vertical = Align.Start);
    }

    private static T Dress<T>(T text, float size, Colour? colour, Align align) where T : UiText
    {
        var ground = text.Node.FindAbove<UiPlate>() is { } plate ? Hue.Brightness(plate.Colour) : 0.5f;
        text.Colour = colour ?? (ground > PaperBrightness ? Hue.Ink : Colour.White);
        var needsOutline = ground > DarkBrightness && text.Colour != Hue.Muted && Hue.Brightness(text.Colour) > DarkBrightness;
        text.style = new TextStyle
        {
            Size = size,
            Horizontal = align,
            Outline = needsOutline ? Outline : 0,
            OutlineColour = Hue.Ink,
        };
        return text;
    }
}
