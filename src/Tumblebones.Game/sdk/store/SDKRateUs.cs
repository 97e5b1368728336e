namespace Tumblebones.Game;

/// <summary>Sends the player to the store page, and takes a long enough stay there for a rating.</summary>
public sealed class SDKRateUs : Singleton<SDKRateUs>
{
    public const string StorePage = "market://details?id=";

    private const string SocialPackage = "com.facebook.katana";
    private const string SocialAppPage = "fb://page/tumblebones";
    private const string SocialWebPage = "https://example.org/tumblebones";
    private const int LongestStayWithoutRating = 13;

    private long _timeCheck;
    private Action<bool>? _callback;
    private bool isRateUsed;

    private static long NowInSeconds => (long)Math.Round((Clock.Now.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>The callback is told, when the game next resumes, whether the player rated it.</summary>
    public void Review(Action<bool>? callback)
    {
        _callback = callback;
        RateInMarket();
    }

    public void RateInMarket() => openAPPinMarket(SDKData.PackageName);

    public void RateInApp()
    {
        // No store of this game can take a rating inside it.
    }

    public bool isNotchScreen() => false;

    public bool isHasRateUs() => isRateUsed;

    public void openAPPinMarket(string appPkg) => AppLinks.View(StorePage + appPkg);

    public void openIOSinMarket(string appid)
    {
        // The game has no page in that store.
    }

    public void RateToOther(string appPkg, string marketPkg) => AppLinks.View(StorePage + appPkg, marketPkg);

    public void OpenFacebook() => AppLinks.View(JudgeHaveApp(SocialPackage) ? SocialAppPage : SocialWebPage);

    public bool JudgeHaveApp(string pageName) => AppLinks.InstalledPackages.Contains(pageName);

    protected override void OnAppPause(bool isPaused)
    {
        if (isRateUsed)
        {
            return;
        }

        if (isPaused)
        {
            _timeCheck = NowInSeconds;
            return;
        }

        if (_callback is not { } callback)
        {
            return;
        }

        if (_timeCheck != 0 && NowInSeconds - _timeCheck > LongestStayWithoutRating)
        {
            isRateUsed = true;
            SDKAdditionData.AlreadyReview = true;
        }

        _timeCheck = 0;
        _callback = null;
        callback(isRateUsed);
    }
}
