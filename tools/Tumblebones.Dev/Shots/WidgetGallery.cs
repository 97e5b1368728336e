/*
 * Builds a single screen node that holds the kit's widgets in fixed places, with sample values
 * instead of game data. Build lays out the sky, the counters, the bar and the bottom band, and
 * hands the two large panels to Controls and Lists, which fill the node they are given. Widgets
 * are chained on their parent, and a nested callback fills the widget that it is passed to.
 */
namespace Tumblebones.Dev;

/// <summary>One of every widget of the kit on a screen, to look at and to test with.</summary>
public static class WidgetGallery
{
    /// <summary>
    /// One short label shared by the buttons and the badge, which puts Chinese glyphs on them at
    /// several sizes.
    /// </summary>
    private const string Word = "取消";

    public static Node Build() =>
        Kit.Screen("Gallery")
            .Tint("Sky", Spot.Fill(), Colour.Hex("#5686a8"))
            .BackButton()
            .Counter("Coins", "coin", Spot.TopRight(340, 44, 250, 64), plus: true,
                coins => coins.Set<UiText>(text => text.SetNumber(1250)))
            .Counter("Trophies", "trophy", Spot.TopRight(50, 44, 240, 64))
            .Bar("Bar", Spot.Top(-220, 52, 620, 48), Hue.Gold, bar => bar.Part<UiPlate>("Fill").Fill = 0.6f)
            .Panel("Controls", Spot.TopLeft(40, 210, 1000, 680), Controls)
            .Panel("Lists", Spot.TopRight(50, 170, 770, 720), Lists)
            .Band("Band", Spot.BottomBand(140), band => band
                .Button("Shop", Word, Spot.Left(50, 0, 260, 100), Hue.Orange, "cart")
                .Text("Tip", "Fractures fill the bullet-time button.", Spot.Centre(100, 0, 1100, 60), colour: Hue.Mist));

    /// <summary>
    /// Fills the left panel, which is 1000 wide and 680 high, so offsets and sizes here have to
    /// stay within that. The three buttons on top, for example, span 40 to 380, 400 to 670 and 690
    /// to 960. The row at the bottom needs 160 + 160 + 100 and two gaps of 20, which is 460 of its
    /// 520.
    /// </summary>
    private static void Controls(Node panel) => panel
        .Banner("Banner", "无加成", Spot.Top(0, -52, 560, 108))
        .CloseButton()
        .Button("Go", Word, Spot.TopLeft(40, 90, 340, 120))
        .Button("Video", Word, Spot.TopLeft(400, 100, 270, 100), Hue.Action, "video", button => button.Dot("Dot"))
        .Button("Disabled", Word, Spot.TopLeft(690, 100, 270, 100), build: button => button.Get<UiButton>().Interactable = false)
        .Slider("Slider", Spot.TopLeft(40, 250, 480, 64), 0.4f)
        .Toggle("ToggleOn", Spot.TopLeft(560, 250, 130, 64), isOn: true)
        .Toggle("ToggleOff", Spot.TopLeft(710, 250, 130, 64))
        .CheckBox("CheckBox", Spot.TopLeft(880, 250, 64, 64), isOn: true)
        .TextInput("Input", "无加成", Spot.TopLeft(40, 350, 480, 84))
        .DropDown("DropDown", ["中文", "English", "한국어"], Spot.TopLeft(560, 350, 400, 84))
        .Row("Row", Spot.BottomLeft(40, 40, 520, 160), 20, Align.Start, row => row
            .BlankButton("Map", Spot.Sized(160, 160), Hue.Orange, map => map
                .Text("Number", "2", Spot.Fill(0, 0, 0, 10), 90)
                .Badge("Badge", Word, Spot.TopRight(-14, -22, 120, 48)))
            .IconButton("Locked", "lock", Spot.Sized(160, 160), Hue.Locked)
            .IconButton("Restart", "restart", Spot.Sized(100, 100)));

    /// <summary>
    /// Fills the right panel with the widgets that hold others: a scrolling list, a framed picture,
    /// a half-transparent group and a pager with its two arrow buttons.
    /// </summary>
    private static void Lists(Node panel) => panel
        .Well("Well", Spot.TopLeft(30, 30, 400, 400), well => well.List("List", Spot.Fill(), build: content =>
        {
            // Twelve cards of 90 come to 1080 in a well 400 high, so the list has more than it can
            // show at once. The callback reads the loop variable, which all rounds share, so Card
            // has to run it before it returns; run after the loop, each card would read 12.
            for (var i = 0; i < 12; i++)
            {
                content.Card($"Item{i}", Spot.Sized(330, 90), Colour.White, card => card
                    .Add<UiButton>()
                    .Image("Icon", i % 2 == 0 ? "star" : "star-empty", Spot.Left(16, 0, 60, 60))
                    .Text("Name", $"Item {i}", Spot.Fill(90, 6, 10, 6), 36, align: Align.Start));
            }
        }))
        .Framed("Framed", "kit/rays", Spot.TopRight(30, 30, 280, 190))
        .Box("Faded", Spot.TopRight(30, 260, 280, 170), faded => faded
            .Add<UiGroup>(group => group.Alpha = 0.5f)
            .Card("Card", Spot.Fill(), Hue.Purple, card => card.Text("Text", "A group at half alpha", Spot.Fill(14))))
        .ImageButton("Previous", "left", Spot.BottomLeft(20, 100, 80, 80))
        .ImageButton("Next", "right", Spot.BottomRight(20, 100, 80, 80))
        .Pager("Pager", Spot.Bottom(0, 30, 560, 220), pages =>
        {
            // Each page is 520 wide in a pager of 560, so one fills it. Node names count from 0
            // and the shown text from 1, and the callback depends on running at once, as in the
            // list above.
            for (var i = 0; i < 3; i++)
            {
                pages.Card($"Page{i}", Spot.Sized(520, 210), Hue.Ice,
                    page => page.Text("Name", $"Page {i + 1}", Spot.Fill(), 68));
            }
        });
}
