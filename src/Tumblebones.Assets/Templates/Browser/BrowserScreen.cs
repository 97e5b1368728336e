/*
 * Builds two screens: the map browser, with its tabs, its scrolling list and its notes for when
 * there is nothing to show, and the popup with a card per theme. The nodes are laid out first;
 * then Wire hands the browser's component its parts by name or path. Tab names come from
 * MapDataType, and Wire looks them up as plain text, so renaming an enum value breaks that link
 * without a compile error.
 */
namespace Tumblebones.Assets;

/// <summary>The browser of custom maps, and the popup in which a new map's theme is chosen.</summary>
internal static class BrowserScreen
{
    private const float Margin = 34;
    /// <summary>
    /// Four tabs and three gaps of 22 take 4 * 316 + 66 = 1330 of the row's 1340, so a fifth tab or
    /// a wider one would not fit.
    /// </summary>
    private const float TabWidth = 316;
    private const float TabHeight = 100;
    /// <summary>
    /// The popup is 1700 wide and the grid leaves 40 on either side, so 1620 remain. Four gaps take
    /// 96, which leaves at most 304.8 for each card; check this when changing the columns, gap or
    /// scale.
    /// </summary>
    private const int ThemeColumns = 5;
    private const float ThemeGap = 24;
    private const float ThemeScale = 0.56f;

    private static Vec2 ThemeCell => Postcards.Size * ThemeScale;
    /// <summary>
    /// Shared by the build and the refresh button, which would cover each other if both were shown.
    /// </summary>
    private static Spot Action => Spot.TopRight(Margin, Margin, 330, TabHeight);

    [Template("UI/Normal/CustomMapUI")]
    private static Node Screen() =>
        Kit.Screen("CustomMapUI")
            .Tint("Shade", Spot.Fill(), Hue.Ink.WithAlpha(0.35f))
            .Panel("Sheet", Spot.Fill(Margin, 160, Margin, Margin), sheet => sheet
                .GridList("Maps", Spot.Fill(24, 8, 24, 8), columns: 4, MapCard.Size, gap: 20)
                .Box("Idle", Spot.Fill())
                .Box("Waiting", Spot.Fill(), waiting => waiting
                    .Spinner("Spinner", Spot.Sized(520, 300), size: 170)
                    .Note("NoReply", "Browser_NoReply"))
                .Note("Empty", "Browser_Offline")
                .Counter("Timer", "clock", Spot.BottomRight(40, 30, 220, 62)))
            .BackButton()
            .Button("BuildBtn", "Browser_Build", Action, icon: "plus")
            .Button("RefreshBtn", "Browser_Refresh", Action, Hue.Orange, "restart")
            .Row("Tabs", Spot.TopLeft(180, Margin, 1340, TabHeight), gap: 22, build: tabs => tabs
                .Tab(MapDataType.Own, "pencil")
                .Tab(MapDataType.Download, "heart")
                .Tab(MapDataType.Newest, "clock")
                .Tab(MapDataType.Hottest, "like"))
            .Box("Chosen", Spot.Sized(TabWidth + 14, TabHeight + 2), frame => frame
                .Plated(Hue.Gold, 34, outline: 10)
                .Set<UiPlate>(plate => (plate.isHollow, plate.outlineColour) = (true, Hue.Gold))
                .Image("Pointer", "browser/pointer", Spot.Bottom(0, -34, 72, 40)))
            .Add<CustomMapUI>(Wire);

    [Template("UI/Popup/MapThemeUI")]
    private static Node Themes() =>
        Kit.Popup("MapThemeUI", "Browser_ChooseTheme", 1700, 830, panel => panel
                .CloseButton()
                .Grid("Themes", Spot.Fill(40, 100, 40, 40), ThemeColumns, ThemeCell, ThemeGap, grid =>
                {
                    // Sorted by enum value, so the cards keep the same order whatever order the
                    // themes come in.
                    foreach (var theme in EditorScene.Themes.Order())
                    {
                        grid.ThemeCard(theme);
                    }
                }))
            .Add<CustomMapThemeUI>((ui, root) => ui.closeBtn = root.Part<UiButton>("Close"));

    /// <summary>
    /// The picture and the hint have the same names in every note, so they must be looked up by a
    /// path that starts with the note's name.
    /// </summary>
    private static Node Note(this Node sheet, string name, string textKey) =>
        sheet.Box(name, Spot.Sized(1100, 560), note => note
            .Image("Picture", "browser/empty", Spot.Top(0, 0, 520, 360))
            .Label("Hint", textKey, Spot.BottomBand(170), 46, Hue.Muted));

    /// <summary>
    /// The type gives both the node's name and its text key: Own becomes the node "Own" with the
    /// key "Browser_Own".
    /// </summary>
    private static Node Tab(this Node row, MapDataType type, string icon) =>
        row.Button($"{type}", $"Browser_{type}", Spot.Sized(TabWidth, TabHeight), Hue.Purple, icon, tab => tab["Label"]
            .OneLine()
            .Set<UiText>(text => text.style.Size = 42));

    /// <summary>
    /// The scenery is asked for at the same scale as the cell, so the two must change together. The
    /// button is added before the item component, whose setup fetches it from the card.
    /// </summary>
    private static void ThemeCard(this Node grid, MapType theme) =>
        grid.Framed($"{theme}", null, Spot.Sized(ThemeCell.X, ThemeCell.Y), card => card
            .With(_ => card.Part<UiImage>("Picture").Sprite = Postcards.Scenery(theme, ThemeScale))
            .Title("Name", $"{theme}", Spot.TopBand(100, 10, 16), 42, name => name.FromTop())
            .Add<UiButton>()
            .Add<CustomMapThemeItem>(item => (item.mapType, item.selectBtn) = (theme, card.Get<UiButton>())));

    /// <summary>
    /// Some fields and nodes differ in name: recommendMapBtn is the tab "Hottest", and loading is
    /// the box "Waiting". The list gets the card template to copy from, with "Idle" as the pool's
    /// container.
    /// </summary>
    private static void Wire(CustomMapUI ui, Node root)
    {
        (ui.closeBtn, ui.btnFrame) = (root.Part<UiButton>("Back"), root.Part<UiRect>("Chosen"));
        (ui.ownMapBtn, ui.downloadedMapBtn) = (root.Part<UiButton>("Own"), root.Part<UiButton>("Download"));
        (ui.newestMapBtn, ui.recommendMapBtn) = (root.Part<UiButton>("Newest"), root.Part<UiButton>("Hottest"));
        (ui.buildMapBtn, ui.changeBtn) = (root.Part<UiButton>("BuildBtn"), root.Part<UiButton>("RefreshBtn"));
        (ui.timer, ui.loading) = (root.Part("Timer"), root.Part("Waiting"));
        (ui.spinner, ui.noReply) = (root.Part("Waiting/Spinner"), root.Part("Waiting/NoReply"));
        // The full path is needed, because the "Empty" note has a "Hint" too.
        ui.noReplyText = root.Part<UiText>("Waiting/NoReply/Hint");
        (ui.empty, ui.emptyText) = (root.Part("Empty"), root.Part<UiText>("Empty/Hint"));
        (ui.scroll, ui.mapItemContainer) = (root.Part<UiScroll>("Maps"), root.Part("Maps/Content"));
        (ui.mapItemPrefab, ui.mapItemPoolContainer) = (Library.Template(MapCard.Path), root.Part("Idle"));
    }
}
