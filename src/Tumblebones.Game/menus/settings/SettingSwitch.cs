namespace Tumblebones.Game;

/// <summary>A button with two faces that switches a saved setting.</summary>
public abstract class SettingSwitch : Component
{
    public UiButton button = null!;
    public Node onFace = null!;
    public Node offFace = null!;

    protected abstract string SaveKey { get; }

    protected abstract bool IsOn { get; set; }

    protected override void OnStart()
    {
        ShowFace();
        button.OnClickWithSound(Switch);
    }

    private void Switch()
    {
        IsOn = !IsOn;
        ShowFace();
        GameSave.SetBool(SaveKey, IsOn);
        GameSave.Save();
    }

    private void ShowFace() => (onFace.Active, offFace.Active) = (IsOn, !IsOn);
}
