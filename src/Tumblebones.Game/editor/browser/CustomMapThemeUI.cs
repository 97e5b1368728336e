namespace Tumblebones.Game;

/// <summary>The popup in which a new map's theme is chosen.</summary>
public sealed class CustomMapThemeUI : UIBase
{
    public UiButton closeBtn = null!;

    public override bool NeedCache => true;

    protected override void OnCreate() => closeBtn.onClick += UIManager.instance.ClosePopupUI;
}
