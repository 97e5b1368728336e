/*
 * Lays out the settings popup, with its sliders, language choice and switches, and a hidden
 * agreement sheet over it. Setting makes a labelled row and Switch fills one with an on/off
 * control, handing the parts back for the caller to store. The closing step looks the finished
 * widgets up by name and puts them into SettingUI, so a node's name here and its lookup there have
 * to change together.
 */
namespace Tumblebones.Assets;

/// <summary>The settings popup and its agreement.</summary>
internal static class SettingsScreen
{
    /// <summary>In the order of <see cref="Language"/>, each in its own script.</summary>
    private static readonly string[] Languages = ["简体中文", "English", "한국어", "日本語"];

    /// <summary>
    /// Rows start 110 apart and a Setting row is 96 high, which leaves 14 between them. The last
    /// ends at 626, and the agreement button begins at 850 - 92 - 96 = 662, so there is no room for
    /// a sixth row without a taller panel.
    /// </summary>
    [Template("UI/Popup/SettingUI")]
    private static Node Settings() =>
        Kit.Popup("SettingUI", "Settings_Title", 1040, 850, panel => panel
                .CloseButton()
                .Volume("Music", "music", "Pause_Music", y: 90)
                .Volume("Sound", "sound", "Pause_Sound", y: 200)
                .Setting("Language", "globe", y: 310, row => row
                    .DropDown("Choice", Languages, Spot.Right(0, 0, 400, 84), build: box => box
                        .Add<LanguageDropDown>(choice => choice.dropdown = box.Get<UiDropDown>())))
                .Setting("Vibration", "vibrate", y: 420, row => row.Switch<VibrationButton>((setting, widgets) =>
                    (setting.vibrationBtn, setting.vibrationOn, setting.vibrationOff) = widgets))
                .Setting("Notch", "phone", y: 530, row => row.Switch<NotchScreenButton>((setting, widgets) =>
                    (setting.notchScreenBtn, setting.notchScreenOn, setting.notchScreenOff) = widgets))
                .Button("AgreementBtn", "Settings_Agreement", Spot.Bottom(0, 92, 520, 96), Hue.Action, "info")
                .Text("Version", "", Spot.BottomBand(44, 30, sides: 60), 28, Hue.Muted))
            .Backdrop("Agreement", Agreement)
            .Add<SettingUI>((ui, root) =>
            {
                (ui.bgBtn, ui.closeBtn) = (root["Backdrop"].Get<UiButton>(), root.Part<UiButton>("Close"));
                (ui.musicSld, ui.soundSld) = (root.Part<UiSlider>("Music"), root.Part<UiSlider>("Sound"));
                (ui.version, ui.agreementBtn) = (root.Part<UiText>("Version"), root.Part<UiButton>("AgreementBtn"));
                (ui.agreement, ui.agreementBgBtn) = (root["Agreement"], root["Agreement"].Get<UiButton>());
            });

    /// <summary>
    /// The name is both the node's name and the end of its text key: "Vibration" reads
    /// "Settings_Vibration".
    /// </summary>
    private static Node Setting(this Node panel, string name, string icon, float y, Action<Node> control) =>
        panel.Box(name, Spot.TopBand(96, y, sides: 60), row => row
            .Image("Icon", icon, Spot.Left(0, 0, 72, 72))
            .Label("Label", $"Settings_{name}", Spot.Left(92, 0, 400, 70), 44, align: Align.Start)
            .With(control));

    /// <summary>
    /// The button goes on before T, because the wiring reads it from the same box. It passes
    /// button, on and off in that order; the last two have the same type, so swapping them would
    /// still compile but turn the switch's look around.
    /// </summary>
    private static void Switch<T>(this Node row, Action<T, (UiButton, Node, Node)> wire) where T : SettingSwitch, new() =>
        row.Box("Switch", Spot.Right(0, 0, 150, 76), box => box
            .SwitchFaces()
            .Add<UiButton>()
            .Add<T>(setting => wire(setting, (box.Get<UiButton>(), box["On"], box["Off"]))));

    // The sheet lies inside its backdrop, so a click anywhere puts it away.
    private static void Agreement(Node backdrop) => backdrop
        .Panel("Sheet", Spot.Sized(1040, 850), sheet => sheet
            .Box("Cross", Spot.TopRight(-30, -30, 96, 96), cross => cross
                .Raised(Hue.Danger).Image("Icon", "close", Spot.Centre(0, 4, 60, 60)))
            .Banner("Banner", "Settings_Agreement", Spot.Top(0, -52, 640, 108))
            .Clause("Stunts", "warning", y: 104)
            .Clause("Money", "coin", y: 340)
            .Clause("Maps", "map", y: 576))
        .Hidden();

    /// <summary>
    /// The clauses start 236 apart, 20 more than the 216 passed here, so the two numbers belong
    /// together.
    /// </summary>
    private static Node Clause(this Node sheet, string name, string icon, float y) =>
        sheet.Paragraph($"Agreement_{name}", icon, 216, y);
}
