namespace Tumblebones.Tests.Sdk;

public sealed class DesktopBridgeTests : GameTest
{
    [Fact]
    public void A_forced_video_is_rewarded_with_a_toast_in_the_players_language()
    {
        var isRewarded = false;

        AdsManager.instance.PlayVideo("id", result => isRewarded = result, forcedDisplay: true);
        Driver.WaitUntil(() => isRewarded);

        Assert.Equal("Video finished. Enjoy your reward!", Driver.WaitFor<PromptUI>().text.Text);
        Assert.False(AudioManager.instance.mute);
    }

    [Fact]
    public void Both_pages_open_and_close_by_pointer()
    {
        foreach (var open in new Action[] { AdBridge.instance.showPrivacyPolicy, AdBridge.instance.showMoreGames })
        {
            open();
            Driver.WaitFor<ChannelPageUI>();
            Driver.Click("Close");
            Driver.WaitUntil(() => Stage.Find<ChannelPageUI>() is null);
        }
    }
}
