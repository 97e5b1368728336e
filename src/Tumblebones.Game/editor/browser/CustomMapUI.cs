namespace Tumblebones.Game;

/// <summary>The browser of custom maps.</summary>
public sealed class CustomMapUI : UIBase
{
    /// <summary>Whether the close button leads to the main menu rather than to level select.</summary>
    public static bool isShowMainThemeUI;

    public override bool NeedCache => true;
}
