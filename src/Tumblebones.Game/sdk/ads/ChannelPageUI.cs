namespace Tumblebones.Game;

/// <summary>A page of the distribution channel: a popup that is only read and closed.</summary>
public sealed class ChannelPageUI : UIBase
{
    public const string PrivacyPolicy = "PrivacyPolicyUI";
    public const string MoreGames = "MoreGamesUI";

    public UiButton closeBtn = null!;

    public override bool NeedCache => false;

    protected override void OnCreate() => closeBtn.OnClickWithSound(UIManager.instance.ClosePopupUI);
}
