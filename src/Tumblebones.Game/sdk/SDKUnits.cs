/*
 * Turns the selected entries of the configuration into live units and holds them for the facade.
 * InitSDKByConfig takes the entries in list order and picks a slot by theme, while Create finds
 * the class by name through SDKFactory. Analytics units gather in a dictionary and all stay in
 * use, whereas each other kind has one slot that a later entry overwrites. Advertising units are
 * also connected to the facade's relays.
 */
namespace Tumblebones.Game;

/// <summary>
/// The units behind the facade. A slot holds the result for the last selected unit of its kind, even if that is none.
/// </summary>
internal sealed class SDKUnits
{
    private const int BannerPosition = 1;

    /// <summary>
    /// Keyed by the unit's name. A unit that could not be made is not entered, so the count tells
    /// the facade whether anyone receives its events.
    /// </summary>
    public OrderedDictionary<string, IAnalysticManager> analysticSDKDic { get; } = [];

    public IInterAdsManager? interAdsManager { get; private set; }

    public IVideoAdsManager? videoAdsManager { get; private set; }

    public IBannerAdsManager? bannerAdsManager { get; private set; }

    public IShareManager? shareManager { get; private set; }

    public IFeedbackManager? feedbackManager { get; private set; }

    public IGameCenterManager? gameCenterManager { get; private set; }

    public void InitSDKByConfig(SDKConfigData config, QJBindSdk facade)
    {
        foreach (var state in config.allState.Where(state => state.selected))
        {
            switch (state.sdkTheme)
            {
                case SDKPackageTheme.Analystic:
                    CreateAnalytics(state);
                    break;
                case SDKPackageTheme.Share:
                    shareManager = Create<IShareManager>(state);
                    shareManager?.Initial(state.sdkInfo);
                    break;
                case SDKPackageTheme.Feedback:
                    feedbackManager = Create<IFeedbackManager>(state);
                    feedbackManager?.Initial(state.sdkInfo);
                    break;
                case SDKPackageTheme.Leaderboard:
                    gameCenterManager = Create<IGameCenterManager>(state);
                    gameCenterManager?.Initial(state.sdkInfo);
                    break;
                case SDKPackageTheme.Ads:
                    CreateAds(state, facade);
                    break;
                // An entry with the theme Unidentify ends here; it is logged and the remaining
                // entries are still made.
                default:
                    Log.Error("SDKPackageTheme不存在该类型");
                    break;
            }
        }
    }

    /// <summary>
    /// The class name is unit name, part and suffix: "Wexna" with "Inter" gives
    /// WexnaInterSDKManager, and "Umeng" without a part gives UmengSDKManager.
    /// </summary>
    private static T? Create<T>(SDKUnitState state, string part = "") where T : class =>
        SDKFactory.CreateCorvixInstance<T>(SDKFactory.GetSDKClassName(state.sdkName + part), dontDestroy: true);

    private void CreateAnalytics(SDKUnitState state)
    {
        if (Create<IAnalysticManager>(state) is { } unit)
        {
            unit.Initial(state.sdkInfo);
            analysticSDKDic[state.sdkName] = unit;
        }
    }

    private void CreateAds(SDKUnitState state, QJBindSdk facade)
    {
        // One advertising entry can fill up to three slots, each with a class of its own, and a
        // part that is not selected leaves its slot as it was.
        if (state.interSelected)
        {
            interAdsManager = Create<IInterAdsManager>(state, "Inter");
            interAdsManager?.Initial(state.sdkInfo);
            // The listener is added after Initial, so an event raised during Initial does not
            // reach the facade.
            interAdsManager?.AddListener(facade.RelayInterEvent);
        }

        if (state.videoSelected)
        {
            videoAdsManager = Create<IVideoAdsManager>(state, "Video");
            videoAdsManager?.Initial(state.sdkInfo);
            videoAdsManager?.AddListener(facade.RelayVideoEvent);
        }

        if (state.bannerSelected)
        {
            bannerAdsManager = Create<IBannerAdsManager>(state, "Banner");
            bannerAdsManager?.Initial(state.sdkInfo, BannerPosition);
            bannerAdsManager?.AddListener(facade.RelayBannerEvent);
            // Hidden straight after its start, so that the banner waits for ShowBanner.
            bannerAdsManager?.HideBanner();
        }
    }
}
