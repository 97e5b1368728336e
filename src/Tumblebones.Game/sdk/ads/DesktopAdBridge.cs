namespace Tumblebones.Game;

/// <summary>A channel without advertisements: a video completes at once and an interstitial is over at once.</summary>
public class DesktopAdBridge : AdBridge
{
    public override void showInsert(Action<bool> onOver) => onOver(true);

    public override void showVideo(ADCallback adc, int index) => adc.onVideoComplete(index);

    public override void androidToast(string str) =>
        PromptUI.Tell(str);

    public override void showPrivacyPolicy() => UIManager.instance.ShowPopupUI(ChannelPageUI.PrivacyPolicy);

    public override void showMoreGames() => UIManager.instance.ShowPopupUI(ChannelPageUI.MoreGames);
}
