/*
 * Shows, hides and queries a banner whose position is given to Initial; reports go out through the
 * event or the listener pair, which share one callback shape.
 */
namespace Tumblebones.Game;

/// <summary>A unit that shows a banner.</summary>
public interface IBannerAdsManager : ISDKUnit
{
    public event Action<BannerEventType, bool>? onBannerEvent;

    public void Initial(SDKUnitInfo info, int position);

    public void ShowBanner();

    public void HideBanner();

    public bool BannerIsShowing();

    public bool BannerIsAvaliable();

    public void AddListener(Action<BannerEventType, bool> callback);

    public void RemoveListener(Action<BannerEventType, bool> callback);
}
