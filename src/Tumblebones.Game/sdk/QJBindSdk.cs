/*
 * Builds the SDK layer once per process and then passes the game's calls on to it. OnCreate brings
 * up the shared services, reads the configuration and lets SDKUnits make the units, whose
 * advertising events come back through the Relay methods. Afterwards an analytics call goes
 * through Report to every analytics unit, a call for a single-unit slot mostly goes through
 * Forward, and server time, rankings and parameters go straight to their own services. A true
 * result from Forward or Report says only that a unit took the call; success or failure arrives by
 * callback, where there is one.
 */
using System.Globalization;

namespace Tumblebones.Game;

/// <summary>
/// The game's one door to analytics, advertisements, the account service, remote parameters and rate-us. An operation that
/// forwards to a unit returns false, and never calls back, when no such unit is configured.
/// </summary>
public sealed class QJBindSdk : Singleton<QJBindSdk>
{
    private const string NewUserKey = "KPNewUser";
    /// <summary>
    /// uploadScore, todayRankInfo and totalRankInfo all pass this one name, so that scores are read
    /// from the board they were written to.
    /// </summary>
    private const string RankBoard = "normal";
    private const float AdditionDataDelay = 2;

    /// <summary>
    /// These three are raised by the Relay methods, which read the field at each event, so a
    /// subscriber may come before or after the units are made.
    /// </summary>
    public Action<InterEventType, bool>? onInterEvent;
    public Action<VideoEventType, bool>? onVideoEvent;
    public Action<BannerEventType, bool>? onBannerEvent;
    /// <summary>
    /// Null until AdditionDataDelay has passed after creation. AlreadyReview does not depend on it,
    /// because it reads a static property.
    /// </summary>
    public SDKAdditionData? additionData;

    /// <summary>
    /// Static, so that it outlives the instance that set it and a later instance can tell that the
    /// work is done.
    /// </summary>
    private static bool alreadyInitial;

    [Transient] internal readonly SDKUnits units = new();

    public bool Analystic_EventCount(string eventID) => Report(eventID, static (unit, id) => unit.EventCount(id));

    public bool Analystic_EventCount(string eventID, string label) =>
        Report((eventID, label), static (unit, e) => unit.EventCount(e.eventID, e.label));

    public bool Analystic_EventCount(string eventID, Dictionary<string, string> eventValues) =>
        Report((eventID, eventValues), static (unit, e) => unit.EventCount(e.eventID, e.eventValues));

    public bool Analystic_StartLevel(string levelName) => Report(levelName, static (unit, level) => unit.StartLevel(level));

    public bool Analystic_FinishLevel(string levelName) => Report(levelName, static (unit, level) => unit.FinishLevel(level));

    public bool Analystic_FailLevel(string levelName) => Report(levelName, static (unit, level) => unit.FailLevel(level));

    public bool Analystic_UseItem(string itemName, int number, double price) =>
        Report((itemName, number, price), static (unit, e) => unit.UseItem(e.itemName, e.number, e.price));

    public bool Analystic_BuyItem(string itemName, int number, double price) =>
        Report((itemName, number, price), static (unit, e) => unit.BuyItem(e.itemName, e.number, e.price));

    public bool Analystic_BonusCount(int currency, int source) =>
        Report((currency, source), static (unit, e) => unit.BonusCount(e.currency, e.source));

    public bool Analystic_PlayerLevel(int level) => Report(level, static (unit, number) => unit.PlayerLevel(number));

    public bool Analystic_OpenPage(string pageName) => Report(pageName, static (unit, page) => unit.OpenPage(page));

    /// <summary>An interstitial after so many game seconds, without the ad gate's spacing and muting.</summary>
    public void PlayInter(float time) => After(time, () => units.interAdsManager?.PlayInter(null));

    public bool PlayInter(Action<bool>? callback) => Forward(units.interAdsManager, unit => unit.PlayInter(callback));

    public bool PlayInter(Action<bool>? callback, string args) =>
        Forward(units.interAdsManager, unit => unit.PlayInter(callback, args));

    public bool PlayVideo(Action<bool>? callback) => Forward(units.videoAdsManager, unit => unit.PlayVideo(callback));

    public bool PlayVideo(Action<bool>? callback, string args) =>
        Forward(units.videoAdsManager, unit => unit.PlayVideo(callback, args));

    /// <summary>
    /// A missing unit counts as one with nothing to show, so callers need no separate check for it.
    /// </summary>
    public bool InterIsAvaliable() => units.interAdsManager?.InterIsAvaliable() ?? false;

    public bool VideoIsAvaliable() => units.videoAdsManager?.VideoIsAvaliable() ?? false;

    /// <summary>
    /// Availability is asked first, so the result is also false when a banner unit exists but has
    /// no banner ready.
    /// </summary>
    public bool ShowBanner() => BannerIsAvaliable() && Forward(units.bannerAdsManager, unit => unit.ShowBanner());

    public void HideBanner() => units.bannerAdsManager?.HideBanner();

    public bool BannerIsAvaliable() => units.bannerAdsManager?.BannerIsAvaliable() ?? false;

    public bool BannerIsShowing() => units.bannerAdsManager?.BannerIsShowing() ?? false;

    public bool Share(ShareContentType contentType, Action<bool>? callback) =>
        Forward(units.shareManager, unit => unit.Share(callback, contentType));

    public bool ShowFeedback() => Forward(units.feedbackManager, unit => unit.ShowFeedback());

    public bool GetUnreadCount(Action<int> callback) => Forward(units.feedbackManager, unit => unit.getUnreadCount(callback));

    public bool ShowLeaderBoard() => Forward(units.gameCenterManager, unit => unit.ShowLeaderBoard());

    public bool SubmitScores(string LeaderBoardID, long scores) =>
        Forward(units.gameCenterManager, unit => unit.SubmitScores(LeaderBoardID, scores));

    public void GetServerTime(Action<bool, string> callback) => SDKService.Instance.getServerTime(callback);

    public void uploadScore(string name, int headID, float score) =>
        SDKService.Instance.uploadRankInfo(name, headID, score, RankBoard);

    public void todayRankInfo(Action<bool, string> back) => SDKService.Instance.TodayRank(back, RankBoard);

    public void totalRankInfo(Action<bool, string> back) => SDKService.Instance.TotalRank(back, RankBoard);

    public string GetParam(KPParamsType pType, string defaultVal) => KPParamManager.Instance.GetParam(pType, defaultVal);

    public int GetParam_Int(KPParamsType pType, int defaultVal) => KPParamManager.Instance.GetParam_Int(pType, defaultVal);

    public bool Review(Action<bool>? callback) => Forward(SDKRateUs.Instance, service => service.Review(callback));

    public bool ReviewInApp() => Forward(SDKRateUs.Instance, service => service.RateInApp());

    public bool AlreadyReview() => SDKAdditionData.AlreadyReview;

    public bool isNotchScreen() => SDKRateUs.Instance.isNotchScreen();

    /// <summary>Whether today is the day on which this was first asked.</summary>
    public bool checkNewUser()
    {
        // The invariant culture keeps calendar and digits the same whatever the device's language,
        // so that the stored text stays comparable. The fifth of March ends in 0305.
        var today = Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        // A key that is missing or holds an empty text falls through to the registration below.
        if (Preferences.GetString(NewUserKey) is { Length: > 0 } firstDay)
        {
            // True for every call on the first day and false on any other day, even an earlier one
            // if the clock was set back.
            return firstDay == today;
        }

        // Once the day is stored, later calls end in the branch above, so the registration event
        // is sent only by the call that stores it.
        Preferences.SetString(NewUserKey, today);
        Analystic_EventCount("um_user_register");
        return true;
    }

    /// <summary>
    /// SDKUnits.CreateAds adds this and the two relays below as listeners, so that the game
    /// subscribes to the facade and need not know which unit is behind it.
    /// </summary>
    internal void RelayInterEvent(InterEventType kind, bool state) => onInterEvent?.Invoke(kind, state);

    internal void RelayVideoEvent(VideoEventType kind, bool state)
    {
        onVideoEvent?.Invoke(kind, state);
        Log.Info($"{kind}  {state}");
    }

    internal void RelayBannerEvent(BannerEventType kind, bool state)
    {
        onBannerEvent?.Invoke(kind, state);
        Log.Info($"{kind}  {state}");
    }

    protected override void OnCreate()
    {
        // A later instance removes its own node and stops here, so that services are not
        // registered and units not made a second time.
        if (alreadyInitial)
        {
            Node.Destroy();
            return;
        }

        alreadyInitial = true;
        Stage.KeepAcrossScenes(Node);
        InitCommonScripts();
        // The facade passes itself along because the advertising units are connected to its relays
        // while they are made.
        units.InitSDKByConfig(SDKConfigReader.ReadConfigData(), this);
        After(AdditionDataDelay, () => additionData = new SDKAdditionData());
    }

    private static void InitCommonScripts()
    {
        Keep<UFThreadLoom>();
        var service = Keep<SDKService>();
        Keep<SDKRateUs>();
        // The guest login waits for a successful registration and is not tried after a failed one.
        // Its own result is ignored here.
        service.startRegister((isRegistered, _) =>
        {
            if (isRegistered)
            {
                service.loginWithGuest((_, _) => { });
            }
        });
    }

    /// <summary>A service that an early caller has already brought into being is kept, so that there are never two.</summary>
    private static T Keep<T>() where T : Component, new()
    {
        // A new node takes the type's name, so Keep<SDKRateUs>() adds a node called SDKRateUs when
        // none is found.
        var service = Stage.Find<T>() ?? Stage.Add(new Node(typeof(T).Name)).Attach<T>();
        // This applies to a service that was found as well, since its node may not have been kept
        // yet.
        Stage.KeepAcrossScenes(service.Node);
        return service;
    }

    /// <summary>
    /// Reports whether there was a unit to call, not what the call achieved. AdsManager.PlayInter
    /// relies on this: on false no callback will come, so it lifts the mute itself.
    /// </summary>
    private static bool Forward<T>(T? unit, Action<T> call) where T : class
    {
        if (unit is not null)
        {
            call(unit);
        }

        return unit is not null;
    }

    // The event travels as an argument, because a closure would allocate in mid-flight.
    private bool Report<T>(T analyticsEvent, Action<IAnalysticManager, T> send)
    {
        // Every unit gets the event, in the order in which the units were added. With two units
        // configured, one call is reported twice, once to each.
        foreach (var unit in units.analysticSDKDic.Values)
        {
            send(unit, analyticsEvent);
        }

        return units.analysticSDKDic.Count > 0;
    }
}
