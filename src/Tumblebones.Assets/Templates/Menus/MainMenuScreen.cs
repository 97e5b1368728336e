/*
 * Lays out the main menu and passes its buttons to MainThemeUI, in a single chain whose last step
 * looks the parts up by name.
 */
namespace Tumblebones.Assets;

/// <summary>The main menu. It keeps to the sides, because the attract scene's rider is in the middle.</summary>
internal static class MainMenuScreen
{
    /// <summary>
    /// Shared width of the right-hand column, so the map card and the buttons line up on both
    /// edges.
    /// </summary>
    private const float Column = 470;
    private const float Margin = 70;

    /// <summary>
    /// The column is stacked by distance from the bottom: 80 to 204, 228 to 352, 376 to 526, then
    /// the map card from 560 to 890. A taller button means moving those above it. The tool row
    /// needs 5 * 110 + 4 * 22 = 638 of its 700, so a sixth icon would not fit.
    /// </summary>
    [Template("UI/Normal/MainThemeUI")]
    private static Node Screen() =>
        Kit.Screen("MainThemeUI")
            .Image("Title", "logo/title", Spot.TopLeft(40, 30, 760, 380).AboutMiddle)
            .Child(MapButtons.Card("LatestMap", Spot.BottomRight(Margin, 560, Column, 330)))
            .Button("PlayBtn", "Play", Spot.BottomRight(Margin, 376, Column, 150), icon: "play")
            .Button("MapMenuBtn", "Menu_Levels", Spot.BottomRight(Margin, 228, Column, 124), Hue.Orange, "map")
            .Button("CustomMapBtn", "Menu_Editor", Spot.BottomRight(Margin, 80, Column, 124), Hue.Purple, "pencil")
            .Row("Tools", Spot.BottomLeft(Margin, 80, 700, 110), 22, Align.Start, row => row
                .IconButton("SettingBtn", "gear", Spot.Sized(110, 110))
                .IconButton("PrivacyBtn", "info", Spot.Sized(110, 110))
                .IconButton("MoreBtn", "grid", Spot.Sized(110, 110))
                .IconButton("ShareBtn", "upload", Spot.Sized(110, 110))
                .IconButton("AchievementBtn", "trophy", Spot.Sized(110, 110), build: AchievementScreens.AddBadge))
            .Wallet()
            .Animate(a => a.Loop("Sway", 4).Unscaled().Swing("Title", 1.5f))
            .Add<MainThemeUI>((ui, root) =>
            {
                (ui.playBtn, ui.mapMenuBtn) = (root.Part<UiButton>("PlayBtn"), root.Part<UiButton>("MapMenuBtn"));
                (ui.settingBtn, ui.customMapBtn) = (root.Part<UiButton>("SettingBtn"), root.Part<UiButton>("CustomMapBtn"));
                (ui.shareBtn, ui.achievementBtn) = (root.Part<UiButton>("ShareBtn"), root.Part<UiButton>("AchievementBtn"));
                (ui.yszcBtn, ui.moreBtn) = (root.Part<UiButton>("PrivacyBtn"), root.Part<UiButton>("MoreBtn"));
                // MapButtons.Card puts the SceneItem on the card's root node, so it is read there
                // directly.
                ui.latestMap = root["LatestMap"].Get<SceneItem>();
            });
}
