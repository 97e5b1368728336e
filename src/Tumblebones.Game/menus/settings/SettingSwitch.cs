/*
 * Runs a toggle that a subclass describes through its widgets, save key and live value. A press
 * flips the live value, redraws both faces from it, then writes it under the key and saves.
 */
namespace Tumblebones.Game;

/// <summary>A button with two faces that switches a saved setting.</summary>
public abstract class SettingSwitch : Component
{
    protected abstract (UiButton Button, Node On, Node Off) Widgets { get; }

    protected abstract string SaveKey { get; }

    protected abstract bool IsOn { get; set; }

    protected override void OnStart()
    {
        ShowFace();
        Widgets.Button.OnClickWithSound(Switch);
    }

    private void Switch()
    {
        IsOn = !IsOn;
        ShowFace();
        GameSave.SetBool(SaveKey, IsOn);
        GameSave.Save();
    }

    private void ShowFace() => (Widgets.On.Active, Widgets.Off.Active) = (IsOn, !IsOn);
}
