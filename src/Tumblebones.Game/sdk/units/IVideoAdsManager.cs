namespace Tumblebones.Game;

/// <summary>A unit that shows rewarded videos. Its callback gets true when the reward is earned.</summary>
public interface IVideoAdsManager : ISDKUnit
{
    public event Action<bool>? onVideoCloseEvent;

    public event Action<VideoEventType, bool>? onVideoEvent;

    public void Initial(SDKUnitInfo info);

    public void PlayVideo(Action<bool>? callback);

    public void PlayVideo(Action<bool>? callback, string args);

    public bool VideoIsAvaliable();

    public void AddListener(Action<VideoEventType, bool> callback);

    public void RemoveListener(Action<VideoEventType, bool> callback);
}
