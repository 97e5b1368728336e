/*
 * Builds the level select screen and the trial dialog that goes with it. Screen makes one pager
 * page per theme in the map list, then adds the arrows, totals, daily map, best score and bottom
 * bar, and finally calls Wire to hand the finished parts to SceneUI. The small progress texts
 * share one path: Total or BestScore makes a label, and Showing<T> attaches the element that
 * writes to it.
 */
namespace Tumblebones.Assets;

/// <summary>Level select, with a page for each theme of the map list.</summary>
internal static class LevelSelectScreen
{
    /// <summary>
    /// Also the base for the daily and best score cards, which stand 30 above the bar, at 180.
    /// </summary>
    private const float BarHeight = 150;

    /// <summary>In canvas units: the sneak-peek offer stands right of the middle, clear of the theme's picture.</summary>
    private const float TrialDialogShift = 430;

    [Template("UI/Normal/SceneUI")]
    private static Node Screen() =>
        Kit.Screen("SceneUI")
            .Tint("Shade", Spot.Fill(), Hue.Ink.WithAlpha(0.35f))
            .Pager("Pages", Spot.Sized(Definition.StandardWidth, Definition.StandardHeight), pages =>
            {
                // Distinct gives a theme one page however many maps it has: map types A, B, A make
                // two pages. The list is read while the template is built, so the config has to be
                // loadable then.
                foreach (var theme in Library.Load<MapGroup>("Config/MapGroup").GetMaps().Select(map => map.mapType).Distinct())
                {
                    pages.Child(ThemePage.Build(theme));
                }
            })
            .Box("Left", Spot.Left(110, 30, 150, 190), side => side.ImageButton("PrevBtn", "left", Spot.Sized(150, 190)))
            .ImageButton("NextBtn", "right", Spot.Right(110, 30, 150, 190))
            .BackButton()
            .Total<StarElement>("Stars", "star", x: 210)
            .Total<MapTaskElement>("Tasks", "flag", x: 440)
            .Child(Daily())
            .Child(BestScore())
            .Wallet()
            .Band("Bottom", Spot.BottomBand(BarHeight), bar => bar
                .Button("ShopBtn", "Menu_Shop", Spot.Left(40, 0, 280, 100), Hue.Orange, "cart")
                .Button("EditorBtn", "Menu_Editor", Spot.Left(340, 0, 280, 100), Hue.Purple, "pencil", card => card
                    .Add<CustomMapSceneItem>(item => item.button = card.Get<UiButton>()))
                .Text("Tip", "", Spot.Fill(650, 12, 410, 12), 36, Hue.Mist)
                .Button("PlayBtn", "Menu_Continue", Spot.Right(40, 0, 340, 100), icon: "next"))
            .Add<SceneUI>(Wire);

    /// <summary>
    /// Position is shifted with +=, so the panel keeps whatever height and offset the shared dialog
    /// gave it.
    /// </summary>
    [Template("UI/Popup/MapTryoutDialogUI")]
    private static Node TrialDialog() =>
        SharedScreens.Dialog("MapTryoutDialogUI", "MapTrial_Title", "MapTrial_Info", "确定", "取消")

            // To the right of the theme's picture and name, which it offers.
            .With(root => root["Panel"].Get<UiRect>().Position += new Vec2(TrialDialogShift, 0));

    private static Node Total<T>(this Node screen, string name, string icon, float x) where T : ProgressElement, new() =>
        screen.Counter(name, icon, Spot.TopLeft(x, 50, 180, 62), build: counter => counter.Showing<T>());

    /// <summary>
    /// The label must hold a UiText that FindBelow can reach. The ! only quiets the compiler; a
    /// miss would leave the element's text null.
    /// </summary>
    private static Node Showing<T>(this Node label) where T : ProgressElement, new() =>
        label.Add<T>(element => element.text = label.FindBelow<UiText>()!);

    /// <summary>
    /// The caption is a fixed text key, while the Theme label is handed to MapDaily to be filled
    /// in.
    /// </summary>
    private static Node Daily() =>
        Kit.Item("MapDaily", Spot.BottomLeft(30, BarHeight + 30, 270, 190))
            .Raised(Hue.Action)
            .Add<UiButton>()
            .Image("Icon", "calendar", Spot.Top(0, -30, 90, 90))
            .Label("Caption", "Map_Daily", Spot.TopBand(46, 64, 14), 32)
            .Label("Theme", "", Spot.BottomBand(56, 20, 14), 38, Hue.Gold)
            .Add<MapDaily>((daily, root) =>
                (daily.mapDailyBtn, daily.mapDailyText) = (root.Get<UiButton>(), root.Part<UiText>("Theme")));

    private static Node BestScore() =>
        Kit.Item("BestScore", Spot.BottomRight(30, BarHeight + 30, 270, 190))
            .Plated(Hue.Paper)
            .Label("Caption", "Map_BestScore", Spot.TopBand(44, 14, 14), 30, Hue.Muted)
            .Text("Score", "0", Spot.TopBand(66, 58, 14), 54, build: label => label.Showing<BestScoreElement>())
            .Text("Map", "", Spot.BottomBand(46, 16, 14), 30, build: label => label.Showing<BestScoreMapElement>())
            .Child(MapButtons.Small("BestMap", Spot.TopRight(-18, -44, 72, 72)));

    /// <summary>
    /// Depends on being chained last in Screen, since it looks up parts by name and collects those
    /// the pages brought along.
    /// </summary>
    private static void Wire(SceneUI ui, Node root)
    {
        // The same path as on the numbered button in MapButtons; change both together.
        ui.sceneItemTemplate = Library.Template("UI/Items/SceneTemp");
        // Comes from the theme pages, so a page built without a SceneGroup is missing from this
        // array.
        ui.sceneGroups = [.. root.AllBelow<SceneGroup>()];
        ui.scrollSnap = root["Pages"].Get<UiPager>();
        (ui.playBtn, ui.shopBtn) = (root.Part<UiButton>("PlayBtn"), root.Part<UiButton>("ShopBtn"));
        (ui.nextBtn, ui.prevBtn) = (root.Part<UiButton>("NextBtn"), root.Part<UiButton>("PrevBtn"));
        ui.backBtn = root.Part<UiButton>("Back");
        ui.tipsText = root.Part<UiText>("Tip");
        // Daily names its root "MapDaily" and adds the component to that same node, hence Get here
        // and not a search below.
        ui.mapDaily = root["MapDaily"].Get<MapDaily>();
        (ui.bestScore, ui.bestScoreMap) = (root["BestScore"], root.Part<SceneVar>("BestMap"));
        ui.bottomRectTrans = root["Bottom"].Get<UiRect>();
    }
}
