/*
 * Builds the kit's input controls, from switches to text fields. Each named widget is a box whose
 * callback first makes plates and children, then adds the control component and hands it those
 * children by name. So a child must exist, under the name that is looked up, before its component
 * is added. The caller's optional build runs last, on the wired widget. Many inner sizes are taken
 * from the box's own height or width.
 */
namespace Tumblebones.Assets;

/// <summary>Widgets that hold a value.</summary>
public static class KitControls
{
    private const float ListPadding = 10;
    /// <summary>
    /// Side of the square that catches clicks outside an open list. Centred on the list, it reaches
    /// 4000 units each way and so covers the 1920 by 1080 canvas wherever the list opens on it.
    /// </summary>
    private const float BeyondAnyScreen = 8000;

    extension(Node node)
    {
        /// <summary>A switch, about twice as wide as high.</summary>
        public Node Toggle(string name, Spot spot, bool isOn = false, Action<Node>? build = null) =>
            node.Box(name, spot, toggle => toggle.SwitchFaces().Toggling(isOn).Then(build));

        // The tick runs 10 past the top and right edges: in a 60 by 60 box it is 68 by 68. "Off"
        // is an empty node, there because Toggling needs a child of that name.
        public Node CheckBox(string name, Spot spot, bool isOn = false, Action<Node>? build = null) =>
            node.Box(name, spot, box => box
                .Plated(Colour.White, 16)
                .Image("On", "tick-green", Spot.Fill(2, -10, -10, 2))
                .Box("Off", Spot.Fill())
                .Toggling(isOn)
                .Then(build));

        /// <summary>Adds the faces "On" and "Off" of a switch, for a button whose own code swaps them.</summary>
        public Node SwitchFaces()
        {
            // Leaves one line's width above and below the knob. Each face has its own knob, right
            // on "On" and left on "Off", so swapping the faces seems to move it.
            var knob = node.Get<UiRect>().Height - 2 * Kit.Line;
            return node
                .Box("On", Spot.Fill(), on => on.Plated(Hue.Go, KitSurfaces.Round).Knob(Spot.Right(Kit.Line, 0, knob, knob)))
                .Box("Off", Spot.Fill(), off => off
                    .Plated(Hue.Locked, KitSurfaces.Round).Knob(Spot.Left(Kit.Line, 0, knob, knob)));
        }

        /// <summary>Makes this node a toggle between its children "On" and "Off".</summary>
        public Node Toggling(bool isOn) => node.Add<UiToggle>(toggle =>
        {
            (toggle.onFace, toggle.offFace) = (node["On"], node["Off"]);
            toggle.SetQuietly(isOn);
        });

        /// <summary>A slider from 0 to 1, whose knob is as high as the spot.</summary>
        public Node Slider(string name, Spot spot, float value = 0, Action<Node>? build = null) =>
            node.Box(name, spot, slider =>
            {
                var knob = slider.Get<UiRect>().Height;
                // At a height of 100 the bar is inset by 22 and so is 56 high, thinner than the
                // knob. The track stops 50, half a knob, short of each end, which keeps the knob
                // inside the spot at 0 and 1.
                var inset = knob * 0.22f;
                slider.Bar("Bar", Spot.Fill(inset), Hue.Gold)
                    .Box("Track", Spot.Fill(knob / 2, 0, knob / 2, 0), track => track.Knob(Spot.Sized(knob, knob)))
                    .Add<UiSlider>(control =>
                    {
                        (control.handle, control.fill) = (slider.Part<UiRect>("Knob"), slider.Part<UiPlate>("Fill"));
                        control.SetQuietly(value);
                    })
                    .Then(build);
            });

        /// <summary>An upright slider from 0 at the top to 1, about 24 wide.</summary>
        public Node ScrollBar(string name, Spot spot, Action<Node>? build = null) =>
            node.Box(name, spot, bar => bar
                .Plated(Hue.Ink.WithAlpha(0.2f), KitSurfaces.Round, 0)
                .Box("Track", Spot.Fill(0, 45, 0, 45), track => track
                    .Box("Knob", Spot.Sized(bar.Get<UiRect>().Width, 90), knob => knob.Plated(Hue.Orange, KitSurfaces.Round, 4)))
                .Add<UiSlider>(control =>
                {
                    (control.handle, control.isUpright) = (bar.Part<UiRect>("Knob"), true);
                    // Starts at the top. The track is inset by 45, half the knob's 90, to keep the
                    // knob within the bar at both ends.
                    control.SetQuietly(0);
                })
                .Then(build));

        /// <summary>Options are shown as they stand, in nodes "Option0", "Option1" and so on.</summary>
        public Node DropDown(string name, string[] options, Spot spot, bool opensUp = false, Action<Node>? build = null) =>
            node.Box(name, spot, box =>
            {
                var height = box.Get<UiRect>().Height;
                // Three options at a height of 80 give 3 * 80 + 20 = 260. The list opens 6 units
                // clear of the box.
                var length = options.Length * height + 2 * ListPadding;
                // Needs at least one option, since the caption starts as options[0]. The plate
                // comes before the texts because Dress picks their colour from the plate above
                // them.
                box.Plated(Colour.White, 22)
                    .Text("Caption", options[0], Spot.Fill(24, 6, height, 6), height * 0.48f, align: Align.Start)
                    .Image("Arrow", "down", Spot.Right(20, 0, height * 0.45f, height * 0.45f),
                        a => a.Set<UiImage>(i => i.Colour = Hue.Orange))
                    .Box("List", opensUp ? Spot.BottomBand(length, height + 6) : Spot.TopBand(length, height + 6), list => list
                        .Add<UiCanvas>()
                        .HitArea("Dismiss", Spot.Sized(BeyondAnyScreen, BeyondAnyScreen))
                        .Card("Sheet", Spot.Fill(), Colour.White, sheet => Options(sheet, options, height))
                        .Hidden())
                    .Add<UiDropDown>(control =>
                    {
                        control.caption = box.Part<UiText>("Caption");
                        control.list = box.Part<UiCanvas>("List");
                        control.backdrop = box.Part<UiButton>("Dismiss");
                        // Searched from the sheet, not the box, so that the "Dismiss" button is
                        // not taken for an option.
                        control.options = [.. box.Part("Sheet").AllBelow<UiButton>()];
                    })
                    .Then(build);
            });

        /// <summary>A one-line text input, which shows the hint's key while it is empty.</summary>
        public Node TextInput(string name, string hintKey, Spot spot, int maxLength = 24, Action<Node>? build = null) =>
            node.Box(name, spot, box =>
            {
                var size = box.Get<UiRect>().Height * 0.48f;
                // At a height of 100 the text size is 48 and the caret 57.6 high. The mask cuts
                // off typed text that runs past the view.
                box.Plated(Colour.White, 22)
                    .Box("View", Spot.Fill(24, 6, 24, 6), view => view
                        .Masked()
                        .Label("Hint", hintKey, Spot.Fill(), size, Hue.Muted, Align.Start)
                        .Text("Typed", "", Spot.Fill(), size, align: Align.Start, build: typed => typed
                            .OneLine()
                            .Set<UiText>(text => text.style.MinScale = 1)
                            .Tint("Caret", Spot.Left(0, 0, 4, size * 1.2f), Hue.Action)))
                    .Add<UiTextInput>(input =>
                    {
                        (input.label, input.caret) = (box.Part<UiText>("Typed"), box.Part<UiRect>("Caret"));
                        (input.placeholder, input.maxLength) = (box.Part("Hint"), maxLength);
                    })
                    .Then(build);
            });

        private Node Knob(Spot spot) => node.Box("Knob", spot, knob => knob
            .Plated(Hue.Paper, KitSurfaces.Round)
            .Set<UiPlate>(plate => plate.lip = 5));
    }

    private static void Options(Node sheet, string[] options, float height)
    {
        foreach (var (index, option) in options.Index())
        {
            // At a height of 80 the rows are 74 high and start at 13, 93 and 173. The third ends
            // at 247, which leaves 13 of the list's 260 below it, as much as above the first.
            sheet.Box($"Option{index}", Spot.TopBand(height - 6, ListPadding + 3 + index * height, ListPadding + 3), row => row
                .Plated(Hue.Sand, 16, 0)
                .Add<UiButton>()
                .Text("Text", option, Spot.Fill(12, 4, 12, 4), height * 0.48f, align: Align.Start));
        }
    }
}
