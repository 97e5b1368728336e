namespace Tumblebones.Game;

/// <summary>The interstitial unit: carries requests to the channel's ad bridge.</summary>
public sealed class WexnaInterSDKManager : Component, IInterAdsManager
{
    private const float ReloadDelay = 15;

    public event Action<bool>? onInterCloseEvent;

    public event Action<InterEventType, bool>? onInterEvent;

    public SDKUnitInfo? sdkInfo { get; set; }

    public void Initial(SDKUnitInfo info) => sdkInfo = info;

    public void PlayInter(Action<bool>? callback)
    {
        // A request that is still open ends here, or the ad gate, whose callback is being replaced, would stay muted.
        Close(false);
        onInterCloseEvent = callback;
        AdBridge.instance.showInsert(Close);
    }

    public void PlayInter(Action<bool>? callback, string args) => PlayInter(callback);

    public bool InterIsAvaliable() => true;

    public void AddListener(Action<InterEventType, bool> callback) => onInterEvent += callback;

    public void RemoveListener(Action<InterEventType, bool> callback) => onInterEvent -= callback;

    public void onInterstitialAdLoad(string unitId) => onInterEvent?.Invoke(InterEventType.OnInterLoaded, true);

    public void onInterstitialAdLoadFail(string unitId, string code, string message)
    {
        Log.Info(LogFilter.Clean($"Developer callback onInterstitialAdLoadFail :{unitId}--code:{code}--msg:{message}"));
        onInterEvent?.Invoke(InterEventType.OnInterLoaded, false);
        After(ReloadDelay, loadInter);
    }

    public void initFail(string message) => Log.Info("ad初始化失败:" + LogFilter.Clean(message));

    public void initSuccess()
    {
        // The bridge needs nothing from the unit once it has started.
    }

    public void loadInter()
    {
        // The bridge loads its interstitials itself.
    }

    private void Close(bool wasShown)
    {
        var callback = onInterCloseEvent;
        onInterCloseEvent = null;
        callback?.Invoke(wasShown);
    }
}
