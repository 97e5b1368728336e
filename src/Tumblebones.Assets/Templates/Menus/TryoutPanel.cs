/*
 * Builds the page on which a round offers things to try out, side by side in one panel. Build
 * makes the panel and calls Offer for each column of the tryout stage, then gathers the resulting
 * TryoutItems into the TryoutPage. The offers share a single filmed picture, of which each shows
 * its own column. Page, panel, block and offers are hidden separately, so showing the page does
 * not by itself show what lies in it.
 */
namespace Tumblebones.Assets;

/// <summary>
/// The tryout page of the in-round screen. Its backdrop holds every button beneath it but the charge button, which the
/// screen puts in front of it, since charging closes the page.
/// </summary>
internal static class TryoutPanel
{
    // Small enough, and low enough, to leave the task list, the reward panel and the buttons in sight around it.
    private const float PanelScale = 0.72f;
    /// <summary>
    /// Used as both the least and the greatest anchor, so the panel keeps its size of 1160 by 680
    /// on any screen, drawn at 0.72 as about 835 by 490.
    /// </summary>
    private static readonly Vec2 PanelAnchor = (0.5f, 0.45f);

    /// <summary>
    /// Indexed by column, so there must be at least TryoutDisplay.Columns colours.
    /// </summary>
    private static readonly Colour[] Grounds = [Colour.Hex("#b5ecf7"), Colour.Hex("#ffe08a"), Colour.Hex("#dcc8fb")];

    public static Node Build() =>
        Kit.Item("TryoutPage", Spot.Fill())
            .Tint("Block", Spot.Fill(), Colour.Black, block => block.Blocking().Hidden())
            .Panel("Panel", Spot.Centre(0, 120, 1160, 680) with { AnchorMin = PanelAnchor, AnchorMax = PanelAnchor }, panel =>
            {
                panel.Scaled(PanelScale).Add<UiGroup>().Banner("Banner", "Tryout_Title", Spot.Top(0, -52, 640, 108)).CloseButton().Hidden();
                for (var i = 0; i < TryoutDisplay.Columns; i++)
                {
                    panel.Offer(i);
                }
            })
            .Add<TryoutPage>((page, root) =>
            {
                (page.bg, page.block) = (root["Panel"].Get<UiGroup>(), root.Part<UiImage>("Block"));
                (page.closeBtn, page.items) = (root.Part<UiButton>("Close"), [.. root.AllBelow<TryoutItem>()]);
                // Has to be the stage whose picture the offers take, or the page would fill one
                // stage and show another.
                page.displayTemplate = Library.Template(PreviewStages.Tryout);
                var characters = Library.Load<CharacterGroup>("Config/CharacterGroup").characters;
                // Sorted by type, so the icons do not depend on the order in the config.
                page.characterSkillIcons = [.. characters.OrderBy(config => config.type).Select(config => config.skillSpr)];
            })
            .Hidden();

    /// <summary>
    /// Columns 0, 1 and 2 stand at -370, 0 and 370 from the middle. At 350 wide they leave gaps of
    /// 20 and reach 545 to each side, within the panel's 580.
    /// </summary>
    private static void Offer(this Node panel, int index) =>
        panel.Box($"Offer{index}", Spot.Top(370 * (index - 1), 90, 350, 556), offer => offer
            .Card("Window", Spot.TopBand(315), Grounds[index], window => window
                .Shine(700, Colour.White.WithAlpha(0.5f))
                .Image("Picture", null, Spot.Fill(Kit.Line), picture => picture.Hidden())
                .Image("Skill", null, Spot.Point(46, 270, 0, 0), skill => skill.Scaled(0.6f)))
            .Trait("Move", "bolt-gold", y: 324)
            .Trait("CharacterBonus", "person", y: 366)
            .Trait("VehicleBonus", "cart", y: 408)
            .BlankButton("Take", Spot.Bottom(0, 0, 300, 96), Hue.Go, button => button
                .Box("Face", Spot.Fill(0, 0, 0, 8), face => face
                    .Image("Mark", "video", Spot.Left(22, 0, 58, 58))
                    .Title("Label", "Tryout_Take", Spot.Sized(190, 70), 44)))
            .Add<TryoutItem>(item =>
            {
                item.icon = offer.Part<UiImage>("Picture");
                item.icon.Sprite = PreviewStages.PictureOf(PreviewStages.Tryout);
                // With three columns, offer 1 shows the part from 1/3 to 2/3 of the width at full
                // height. The cast keeps the division from rounding down to 0.
                item.icon.part = new Rect((float)index / TryoutDisplay.Columns, 0, 1f / TryoutDisplay.Columns, 1);
                (item.skillIcon, item.skillInfo1) = (offer.Part<UiImage>("Skill"), offer.Part<UiText>("Move"));
                // The name is the row's, while the text itself is the row's child.
                item.characterInfo = offer.Part<UiText>("CharacterBonus");
                item.vehicleInfo = offer.Part<UiText>("VehicleBonus");
                (item.videoButton, item.tryoutText) = (offer.Part<UiButton>("Take"), offer.Part<UiRect>("Take/Label"));
                (item.video, item.tryoutIcon) = (offer.Part<UiImage>("Mark"), offer.Part<UiRect>("Mark"));
                item.sprite = Sprite.Load("icon/gift");
            })
            .Hidden());

    /// <summary>
    /// Rows of 40 start 42 apart, and the last ends at 448, just above the button, which begins at
    /// 556 - 96 = 460.
    /// </summary>
    private static Node Trait(this Node offer, string name, string icon, float y) =>
        offer.Box(name, Spot.TopBand(40, y), row => row
            .Image("Icon", icon, Spot.Left(4, 0, 36, 36))
            .Text("Text", "", Spot.Fill(48, 0, 0, 0), 26, align: Align.Start, build: text => text.OneLine()));
}
