namespace Tumblebones.Game;

/// <summary>
/// The game's ad policy in front of the SDK facade: spacing of interstitials, rewards, and silence during both.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>How many times a day the coin multiplier and the tryout offer give their reward without asking here.</summary>
    public const float IgnoreCount = 30;

    public const string VideoCountKey = "PlayVideo";
    public const int VideosForRewardCharacter = 20;
    public const CharacterType RewardCharacter = CharacterType.VuzuDav;

    private const float InterstitialSpacing = 170;
    private const float ResultDelay = 0.15f;

    /// <summary>Starts in the past, so that the first interstitial may come after 80 seconds.</summary>
    private float lastInterTime = -90;
    private Action<bool>? videoCallback;

    public static AdsManager instance { get; private set; } = null!;

    /// <summary>Whether a video was watched to its end since the last change of scene.</summary>
    public bool isPlayedVideo { get; private set; }

    /// <summary>Asks for an interstitial, unless the last one was too recent. The arguments are only logged.</summary>
    public void PlayInter(string id, string scene)
    {
        Log.Warning(id + "*****" + scene);
        if (Clock.RealTime - lastInterTime <= InterstitialSpacing)
        {
            return;
        }

        QJBindSdk.Instance.Analystic_EventCount("af_Inter_Play");
        Mute(true);
        lastInterTime = Clock.RealTime;
        if (!QJBindSdk.Instance.PlayInter(OnInterstitialOver))
        {
            Mute(false);
        }
    }

    /// <summary>Asks for a reward. It is granted at once unless <paramref name="forcedDisplay"/> demands a video.</summary>
    public void PlayVideo(string id, Action<bool> callback, bool forcedDisplay = false)
    {
        if (!forcedDisplay)
        {
            callback(true);
            Log.Info("广告-免播放");
            return;
        }

        Log.Info("播放激励视频");
        videoCallback = callback;
        if (!QJBindSdk.Instance.VideoIsAvaliable())
        {
            callback(false);
            return;
        }

        Mute(true);
        QJBindSdk.Instance.PlayVideo(OnVideoOver);
    }

    protected override void OnCreate()
    {
        instance = this;
        SceneManager.instance.onBeforeEnterScene += ForgetVideo;
    }

    protected override void OnDestroy() => SceneManager.instance.onBeforeEnterScene -= ForgetVideo;

    private static void Mute(bool isMuted) => AudioManager.instance.mute = isMuted;

    private static void OnInterstitialOver(bool isSuccess)
    {
        Log.Error("ADS _插屏广告播放:" + (isSuccess ? "成功" : "失败"));
        if (isSuccess)
        {
            QJBindSdk.Instance.Analystic_EventCount("af_Inter_Success");
        }

        Mute(false);
    }

    private static void CountVideo()
    {
        var count = GameSave.AddInt(VideoCountKey, 1);
        if (count == VideosForRewardCharacter && !GameDataManager.instance.CharacterIsUnlock(RewardCharacter))
        {
            GameDataManager.instance.UnlockCharacter(RewardCharacter);
            CharacterUICommon.characterDic.GetValueOrDefault(RewardCharacter)?.ChangeState();
        }
    }

    private void OnVideoOver(bool isSuccess)
    {
        Mute(false);
        if (isSuccess)
        {
            isPlayedVideo = true;
            CountVideo();
        }

        After(ResultDelay, () => videoCallback?.Invoke(isSuccess));
    }

    private void ForgetVideo() => isPlayedVideo = false;
}
