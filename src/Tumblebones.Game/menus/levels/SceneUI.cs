namespace Tumblebones.Game;

/// <summary>Level select.</summary>
public sealed class SceneUI : UIBase
{
    /// <summary>The theme whose page the screen next opens on.</summary>
    public static MapType? openType;

    /// <summary>The theme whose page plays its unlock effect.</summary>
    public static MapType? showEffectType;
    public static bool showReview;

    public UiButton backBtn = null!;

    public override bool NeedCache => true;

    protected override void OnCreate() => backBtn.onClick += () => UIManager.instance.ShowNormalUI("MainThemeUI");
}
