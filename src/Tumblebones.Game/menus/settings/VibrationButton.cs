namespace Tumblebones.Game;

/// <summary>Switches haptic feedback.</summary>
public sealed class VibrationButton : SettingSwitch
{
    protected override string SaveKey => VibrationController.SaveKey;

    protected override bool IsOn
    {
        get => VibrationController.instance.vibrate;
        set => VibrationController.instance.vibrate = value;
    }
}
