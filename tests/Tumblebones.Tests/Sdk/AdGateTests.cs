/*
 * Drives the advertisement gate, AdsManager, through a scripted bridge that keeps the callbacks it
 * is handed, so that a test decides when an advertisement ends and how. Boot installs the bridge
 * before the game starts; the tests then run simulated seconds, ask for an advertisement and read
 * the mute state as the sign that one is on. The answers to video requests gather in rewards, in
 * order.
 */
namespace Tumblebones.Tests.Sdk;

public sealed class AdGateTests : EngineTest
{
    private readonly ScriptedBridge bridge = new();
    private readonly List<bool> rewards = [];

    private static AdsManager Gate => AdsManager.instance;

    private static bool IsMuted => AudioManager.instance.mute;

    [Fact]
    public void Interstitials_wait_eighty_seconds_and_then_keep_their_distance()
    {
        Boot();
        var shown = new List<int>();
        // At 60 the first wait is not over; at 100 an interstitial shows; at 200 just 100 seconds
        // have passed since that one; at 271 the 171 seconds suffice.
        foreach (var second in new[] { 60, 100, 200, 271 })
        {
            // The listed seconds are absolute, so the time already run is taken off.
            RunSeconds(second - Clock.RealTime);
            Gate.PlayInter("id", "scene");
            if (IsMuted)
            {
                shown.Add(second);
                bridge.EndInterstitial!(true);
            }
        }

        Assert.Equal([100, 271], shown);
        Assert.False(IsMuted);
    }

    [Theory]
    [InlineData("declined")]
    [InlineData("overtaken")]
    [InlineData("no unit")]
    public void An_interstitial_that_is_not_shown_leaves_the_sound_on(string fate)
    {
        Boot(withUnits: fate != "no unit");
        RunSeconds(81);

        Gate.PlayInter("id", "scene");
        if (fate == "overtaken")
        {
            QJBindSdk.Instance.PlayInter(null);
        }

        // The callback is null in the row without units, where the bridge was not asked.
        bridge.EndInterstitial?.Invoke(false);
        Assert.False(IsMuted);
    }

    [Fact]
    public void Without_videos_only_an_unforced_reward_is_granted()
    {
        Boot(withUnits: false);

        Gate.PlayVideo("id", rewards.Add, forcedDisplay: false);
        Gate.PlayVideo("id", rewards.Add, forcedDisplay: true);

        Assert.Equal([true, false], rewards);
        Assert.Equal((false, 0), (IsMuted, GameSave.GetInt("PlayVideo")));
    }

    [Fact]
    public void A_forced_video_mutes_answers_late_and_the_twentieth_completed_one_unlocks_a_character()
    {
        Boot();
        // From 18 the first completion makes 19, the failure adds nothing and the last completion
        // reaches 20, hence false, false, true in unlocked.
        GameSave.SetInt("PlayVideo", 18);
        var unlocked = new List<bool>();
        Action<ADCallback> complete = video => video.onVideoComplete(0);

        foreach (var end in new[] { complete, video => video.onVideoFailed(0), complete })
        {
            Gate.PlayVideo("id", rewards.Add, forcedDisplay: true);
            Assert.True(IsMuted);
            end(bridge.Video!);
            RunSeconds(0.1f);
            // A tenth of a second after the end the sound is back but the answer is still out:
            // unlocked counts the earlier rounds alone. The next tenth brings the answer.
            Assert.Equal((false, unlocked.Count), (IsMuted, rewards.Count));
            RunSeconds(0.1f);
            unlocked.Add(GameDataManager.instance.CharacterIsUnlock(CharacterType.VuzuDav));
        }

        Assert.Equal([true, false, true], rewards);
        Assert.Equal([false, false, true], unlocked);
        Assert.True(Gate.isPlayedVideo);
        SceneManager.instance.onBeforeEnterScene!();
        Assert.False(Gate.isPlayedVideo);
    }

    private void Boot(bool withUnits = true)
    {
        if (!withUnits)
        {
            Library.Add(Resource.Of("Configs/SDKConfig", () => "{}"));
        }

        AdBridge.instance = bridge;
        Driver.BootIntoEmptyScene();
    }

    /// <summary>A channel whose advertisements last until the test ends them.</summary>
    private sealed class ScriptedBridge : DesktopAdBridge
    {
        public Action<bool>? EndInterstitial { get; private set; }

        public ADCallback? Video { get; private set; }

        public override void showInsert(Action<bool> onOver) => EndInterstitial = onOver;

        public override void showVideo(ADCallback adc, int index) => Video = adc;
    }
}
