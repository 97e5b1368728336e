/*
 * Builds the screen where characters, vehicles and postures are chosen, bought and taken into
 * play. Screen lays out the tabs, the two lists, the showroom and the hidden selection markers;
 * Wire then hands them to CharacterUI by name. The lists start empty: their cards come from
 * templates that Wire passes along. Renaming a node here means changing its lookup in Wire too.
 */
namespace Tumblebones.Assets;

/// <summary>The character, vehicle and posture screen. The tutorial finds its controls by their names.</summary>
internal static class CharacterScreen
{
    /// <summary>Stretches the places that the screen gives its buy buttons to the size of ours.</summary>
    private const float BuyRowScale = 1.7f;

    /// <summary>With the cards' height, this brings a card to the top at the offset to which the tutorial scrolls.</summary>
    private const float CardGap = 17;

    /// <summary>
    /// CharacterUI is added last, when the nodes that Wire looks up exist. The markers are children
    /// of "Content" rather than of the lists, and stay hidden until the screen needs them.
    /// </summary>
    [Template("UI/Normal/CharacterUI")]
    private static Node Screen() =>
        Kit.Screen("CharacterUI")
            .Tint("Shade", Spot.Fill(), Hue.Slate.WithAlpha(0.8f), shade => shade.Blocking())
            .Box("Content", Spot.Fill(), content => content
                .BackButton()
                .Button("CharacterTab", "Garage_Characters", Spot.TopLeft(170, 34, 364, 100), icon: "person")
                .Button("VehicleTab", "Garage_Vehicles", Spot.TopLeft(550, 34, 364, 100), icon: "cart")
                .Panel("Lists", Spot.TopLeft(46, 152, 868, 894), panel => panel
                    .List("Characters", Spot.Fill(16, 7, 14, 7), CardGap)
                    .List("Vehicles", Spot.Fill(16, 7, 14, 7), CardGap))
                .Framed("Showroom", "garage/showroom", Spot.TopLeft(940, 152, 894, 894), Showroom)
                .CardMarker("CharacterMarker")
                .CardMarker("VehicleMarker")
                .Box("PostureMarker", Spot.Sized(ItemCards.PostureSide + 8, ItemCards.PostureSide + 8), marker => Ring(marker
                    .Image("Tick", "tick-green", Spot.TopLeft(6, 6, 48, 48))
                    .Hidden())))
            .Wallet()
            .Add<CharacterUI>(Wire);

    /// <summary>
    /// Framed runs this after making its mask and frame, so these nodes are added beside them and
    /// not clipped by the mask. The preview's margin of 6 matches the frame's outline. "BuyRow" has
    /// no size and no stack: it is only a scaled origin, 100 below the room's bottom edge, and the
    /// buttons' places in it are left to the screen.
    /// </summary>
    private static void Showroom(Node room) => room
        .Image("Preview", null, Spot.Fill(6), preview => preview
            .Get<UiImage>().Sprite = PreviewStages.PictureOf(PreviewStages.Character))
        .Button("OnFoot", "Garage_OnFoot", Spot.TopLeft(22, 22, 250, 80), Hue.Action, "person")
        .Box("PosturePage", Spot.RightBand(ItemCards.PostureSide + 32, 16, 16), page => page
            .Plated(Hue.Paper).Blocking()
            .List("Postures", Spot.Fill(Kit.Line), gap: 12, hasBar: false)
            .Hidden())
        .Button("Play", "Garage_Go", Spot.Bottom(0, 36, 420, 120), icon: "play")
        .Box("BuyRow", Spot.Bottom(10, -100, 0, 0), row => row
            .Scaled(BuyRowScale)
            .BuyButton("BuyCoins", CurrencyType.Coin)
            .BuyButton("BuyDiamonds", CurrencyType.Diamond)
            .BuyButton("BuyTrophies", CurrencyType.Trophy));

    /// <summary>
    /// Undoes the row's scale for the button itself, so that only its place is stretched. A button
    /// put at 100 in the row appears 170 from the row's origin, yet is still 276 wide, as 276 * 1.7
    /// / 1.7 = 276.
    /// </summary>
    private static Node BuyButton(this Node row, string name, CurrencyType currency) =>
        row.PriceButton(name, currency, Spot.Sized(276, 100), build: button => button.Scaled(1 / BuyRowScale).Hidden());

    // The screen puts the marker's middle near the card's corner; the ring reaches back around the whole card.
    private static Node CardMarker(this Node node, string name) =>
        node.Box(name, Spot.Sized(84, 84), marker => marker
            .Box("Ring", Spot.Centre(-CharacterUI.MarkerOnCard.X, -CharacterUI.MarkerOnCard.Y,
                ItemCards.Width + 8, ItemCards.Height + 8), Ring)
            .Image("Tick", "tick-green", Spot.Fill(0, -8, 0, 8))
            .Hidden());

    /// <summary>
    /// Plated gives an ink outline, so the green one has to be set after it. Being hollow, the
    /// plate leaves the card visible. Callers make the ring 8 larger than the card, which is 4 on
    /// each side.
    /// </summary>
    private static void Ring(Node node) =>
        node.Plated(Hue.Go, 28, outline: 10).Set<UiPlate>(plate => (plate.isHollow, plate.outlineColour) = (true, Hue.Go));

    /// <summary>
    /// Looks up each control by the name given in Screen, Showroom or BuyButton, so it can run only
    /// on a finished tree.
    /// </summary>
    private static void Wire(CharacterUI ui, Node root)
    {
        (ui.selectColor, ui.unselectColor, ui.content) = (Hue.Orange, Hue.Muted, root["Content"].Get<UiRect>());
        (ui.backBtn, ui.playBtn, ui.noVehicleBtn) = (Button("Back"), Button("Play"), Button("OnFoot"));
        (ui.characterBtn, ui.vehicleBtn) = (Button("CharacterTab"), Button("VehicleTab"));
        (ui.coinBuyBtn, ui.diamondBuyBtn, ui.trophyBuyBtn) = (Button("BuyCoins"), Button("BuyDiamonds"), Button("BuyTrophies"));
        // The three card templates are passed as their item components, not as nodes.
        ui.characterTemplate = Library.Template(ItemCards.Character).Get<CharacterItem>();
        ui.vehicleTemplate = Library.Template(ItemCards.Vehicle).Get<VehicleItem>();
        ui.postureTemplate = Library.Template(ItemCards.Posture).Get<PostureItem>();
        (ui.characterScroll, ui.vehicleScroll) = (root.Part<UiScroll>("Characters"), root.Part<UiScroll>("Vehicles"));
        (ui.postureScroll, ui.posturePage) = (root.Part<UiScroll>("Postures"), root.Part("PosturePage"));
        ui.characterSelectPrompt = root.Part<UiRect>("CharacterMarker");
        ui.vehicleSelectPrompt = root.Part<UiRect>("VehicleMarker");
        ui.postureSelectPrompt = root.Part<UiRect>("PostureMarker");
        // These two are passed as whole nodes. The first is the stage whose picture the showroom's
        // "Preview" shows.
        ui.characterDisplayTemplate = Library.Template(PreviewStages.Character);
        ui.postureDisplayTemplate = Library.Template(PreviewStages.Posture);

        UiButton Button(string name) => root.Part<UiButton>(name);
    }
}
