/*
 * Builds the node trees of two popups and registers each under its template path. Both start from
 * Kit.Popup, which fills a panel with named parts; Add then attaches the popup's component, and
 * its callback looks those parts up by name to fill the component's fields. The names given while
 * building and the names passed to Part therefore have to change together.
 */
namespace Tumblebones.Assets;

/// <summary>The pause popup and the revive offer.</summary>
internal static class RoundPopups
{
    /// <summary>
    /// The two buttons take 360 + 430 of the 940 width and the side margins 60 each, which leaves a
    /// gap of 30 between them.
    /// </summary>
    [Template("UI/Popup/PauseUI")]
    private static Node Pause() =>
        Kit.Popup("PauseUI", "Pause_Title", 940, 560, panel => panel
                .Volume("Music", "music", "Pause_Music", y: 110)
                .Volume("Sound", "sound", "Pause_Sound", y: 230)
                .Button("BackBtn", "Pause_Leave", Spot.BottomLeft(60, 54, 360, 120), Hue.Action, "home")
                .Button("ResumeBtn", "Pause_Resume", Spot.BottomRight(60, 54, 430, 120), icon: "play")
                .VoteTray())
            .Add<PauseUI>((ui, root) =>
            {
                (ui.backBtn, ui.resumeBtn) = (root.Part<UiButton>("BackBtn"), root.Part<UiButton>("ResumeBtn"));
                (ui.musicSld, ui.soundSld) = (root.Part<UiSlider>("Music"), root.Part<UiSlider>("Sound"));
            });

    [Template("UI/Normal/RenascenceUI")]
    private static Node Revive() =>
        Kit.Popup("RenascenceUI", "Revive_Title", 960, 560, panel => panel
                .Image("Plaster", "round/plaster", Spot.TopLeft(60, 120, 300, 200))
                .Label("Info", "Revive_Info", Spot.TopRight(60, 96, 500, 196), 44, align: Align.Start)

                // The offer covers the in-round score that it promises to keep, so it shows the score itself.
                .Text("Score", "0", Spot.TopRight(60, 296, 500, 84), 64, Hue.Gold, Align.Start, score => score.Outlined().OneLine())
                .Button("DeclineBtn", "Revive_Decline", Spot.BottomLeft(60, 54, 370, 120), Hue.Action)
                .Button("ReviveBtn", "Revive_Accept", Spot.BottomRight(60, 54, 440, 120), icon: "heart"))
            .Add<RenascenceUI>((ui, root) =>
            {
                (ui.reviveBtn, ui.declineBtn) = (root.Part<UiButton>("ReviveBtn"), root.Part<UiButton>("DeclineBtn"));
                ui.scoreText = root.Part<UiText>("Score");
            });

    /// <summary>
    /// The name goes to the row's box and the slider inside is called "Slider", so Pause asks for
    /// "Music" and gets the slider below it. In a panel 940 wide the sides of 60 leave a row of
    /// 820: the label ends at 292 and the slider takes the last 520, so only 8 are spare for a
    /// longer label.
    /// </summary>
    public static Node Volume(this Node panel, string name, string icon, string key, float y) =>
        panel.Box(name, Spot.TopBand(96, y, sides: 60), row => row
            .Image("Icon", icon, Spot.Left(0, 0, 72, 72))
            .Label("Label", key, Spot.Left(92, 0, 200, 70), 44, align: Align.Start)
            .Slider("Slider", Spot.Right(0, 0, 520, 72)));
}
