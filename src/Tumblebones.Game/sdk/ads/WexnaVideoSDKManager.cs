namespace Tumblebones.Game;

/// <summary>The rewarded-video unit: carries requests to the channel's ad bridge and tells the player the result.</summary>
public sealed class WexnaVideoSDKManager : Component, IVideoAdsManager, ADCallback
{
    public event Action<bool>? onVideoCloseEvent;

    /// <summary>Never raised: the bridge reports nothing but the result.</summary>
    public event Action<VideoEventType, bool>? onVideoEvent
    {
        add { }
        remove { }
    }

    public SDKUnitInfo? sdkInfo { get; set; }

    public void Initial(SDKUnitInfo info) => sdkInfo = info;

    public void PlayVideo(Action<bool>? callback)
    {
        onVideoCloseEvent = callback;
        AdBridge.instance.showVideo(this, 0);
    }

    public void PlayVideo(Action<bool>? callback, string args) => PlayVideo(callback);

    public bool VideoIsAvaliable() => true;

    public void AddListener(Action<VideoEventType, bool> callback) => onVideoEvent += callback;

    public void RemoveListener(Action<VideoEventType, bool> callback) => onVideoEvent -= callback;

    public void onVideoComplete(int i) => Close(true, "视频观看完成，恭喜获得奖励");

    public void onVideoFailed(int i) => Close(false, "未完整观看视频，无法获得奖励");

    public void onVideoClose(int i)
    {
        // Completion or failure tells all that the game needs.
    }

    public void onVideoShow(int i)
    {
        // The ad gate has already muted the game.
    }

    private void Close(bool isRewarded, string toast)
    {
        onVideoCloseEvent?.Invoke(isRewarded);
        AdBridge.instance.androidToast(toast);
    }
}
