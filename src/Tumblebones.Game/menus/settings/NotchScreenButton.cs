namespace Tumblebones.Game;

/// <summary>Switches the layout for displays with a notch. Screens take it up when they next open.</summary>
public sealed class NotchScreenButton : SettingSwitch
{
    public UiButton notchScreenBtn = null!;
    public Node notchScreenOn = null!;
    public Node notchScreenOff = null!;

    protected override (UiButton, Node, Node) Widgets => (notchScreenBtn, notchScreenOn, notchScreenOff);

    protected override string SaveKey => "NotchScreen";

    protected override bool IsOn
    {
        get => UIManager.instance.isNotchScreen;
        set => UIManager.instance.isNotchScreen = value;
    }
}
