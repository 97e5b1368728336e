namespace Tumblebones.Game;

/// <summary>
/// A unit that shows interstitials. It answers each request once, when the advertisement is over or was not shown.
/// </summary>
public interface IInterAdsManager : ISDKUnit
{
    public event Action<bool>? onInterCloseEvent;

    public event Action<InterEventType, bool>? onInterEvent;

    public void Initial(SDKUnitInfo info);

    public void PlayInter(Action<bool>? callback);

    public void PlayInter(Action<bool>? callback, string args);

    public bool InterIsAvaliable();

    public void AddListener(Action<InterEventType, bool> callback);

    public void RemoveListener(Action<InterEventType, bool> callback);
}
