/*
 * Binds the shared switch logic to VibrationController, whose vibrate flag is the live value and
 * whose SaveKey names the saved entry, so that the key is defined in one place.
 */
namespace Tumblebones.Game;

/// <summary>Switches haptic feedback.</summary>
public sealed class VibrationButton : SettingSwitch
{
    public UiButton vibrationBtn = null!;
    public Node vibrationOn = null!;
    public Node vibrationOff = null!;

    protected override (UiButton, Node, Node) Widgets => (vibrationBtn, vibrationOn, vibrationOff);

    protected override string SaveKey => VibrationController.SaveKey;

    protected override bool IsOn
    {
        get => VibrationController.instance.vibrate;
        set => VibrationController.instance.vibrate = value;
    }
}
