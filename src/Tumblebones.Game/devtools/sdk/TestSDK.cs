/*
 * Draws an immediate-mode grid of buttons while the component is enabled: OnEnable hooks Pass to
 * DebugGui, and each pass both draws the buttons and acts on a click. Pass draws the toggle button
 * first and goes on to UnitButtons and ServiceButtons only while TEST is on. The flags and the
 * layout numbers are static, and OnStart sets the layout from the viewport.
 */
namespace Tumblebones.Game;

/// <summary>A developer's grid of buttons that call the SDK facade, so that each of its units can be tried.</summary>
public sealed class TestSDK : Singleton<TestSDK>
{
    private const float coef = 0.04f;
    private const float interval_x = 20;
    private const float interval_y = 20;
    private const int SwitchColumn = 9;
    private const float FieldWidth = 80;
    private const float FieldHeight = 30;
    private const string UploadName = "aaaa.jpg";

    /// <summary>The panel is open.</summary>
    public static bool TEST;

    /// <summary>The panel is gone until the next start.</summary>
    public static bool HIDE;
    public static bool SKIP_ADS;
    public static bool USE_SDK_LOG;

    private static float startPos_x = 50;
    private static float startPos_y = 50;
    private static float buttonSize_Width = 150;
    private static float buttonSize_Height = 90;

    public UiText logLabel = null!;
    public string BannerWidth = "";
    public string BannerHeight = "";
    public string BannerPosx = "";
    public string BannerPosy = "";

    private static QJBindSdk Sdk => QJBindSdk.Instance;

    /// <summary>A button's rectangle, in pixels from the top-left corner.</summary>
    public static Rect ButtonArea(int row, int column) => new(
        startPos_x + (interval_x + buttonSize_Width) * column,
        startPos_y + (interval_y + buttonSize_Height) * row,
        buttonSize_Width,
        buttonSize_Height);

    protected override void OnStart()
    {
        // Measured once, from the width alone: at 1920 pixels the margin is 76.8 and a button is
        // 153.6 by 92.16, so column 9 starts at 76.8 + 9 * 173.6 = 1639.2.
        startPos_x = startPos_y = coef * Viewport.Width;
        (buttonSize_Width, buttonSize_Height) = (2 * coef * Viewport.Width, 1.2f * coef * Viewport.Width);
        Announce($"屏幕宽高：x：{Viewport.Width}y:{Viewport.Height}");
    }

    protected override void OnEnable() => DebugGui.onPass += Pass;

    /// <summary>
    /// Pairs with OnEnable, so a disabled panel draws nothing and enabling it again does not hook
    /// Pass twice.
    /// </summary>
    protected override void OnDisable() => DebugGui.onPass -= Pass;

    private static bool GUIButton(int row, int column, string text) => DebugGui.Button(ButtonArea(row, column), text);

    /// <summary>
    /// Returns the text as it stands after this pass, so the caller has to store it and hand it
    /// back on the next.
    /// </summary>
    private static string Field(int column, string text) =>
        DebugGui.TextField(new Rect(column * FieldWidth, 0, FieldWidth, FieldHeight), text);

    private static void LogResult(bool result) => Log.Error($"{result}");

    private static void UnitButtons()
    {
        if (GUIButton(0, 0, "Video"))
        {
            LogResult(Sdk.PlayVideo(_ => { }));
        }

        if (GUIButton(0, 1, "Inter"))
        {
            LogResult(Sdk.PlayInter(_ => { }));
        }

        // A single | draws both buttons on each pass; || would skip the second on the pass in
        // which the first is clicked.
        if (GUIButton(0, 2, "BannerShow") | GUIButton(2, 0, "Show FB Banner"))
        {
            LogResult(Sdk.ShowBanner());
        }

        if (GUIButton(0, 3, "BannerHide") | GUIButton(2, 1, "Hide FB Banner"))
        {
            Sdk.HideBanner();
        }

        if (GUIButton(0, 4, "Feedback"))
        {
            LogResult(Sdk.ShowFeedback());
        }

        if (GUIButton(1, 1, "Umeng"))
        {
            LogResult(Sdk.Analystic_PlayerLevel(1));
            // Sets the stored price and level back to their start, then logs 749 rows within this
            // one click.
            PriceExperiment.madecoffee();
        }

        if (GUIButton(1, 2, "Share"))
        {
            LogResult(Sdk.Share(ShareContentType.LocalImage, _ => { }));
        }

        if (GUIButton(1, 3, "LeaderBoard"))
        {
            LogResult(Sdk.ShowLeaderBoard());
        }
    }

    /// <summary>Sends the data folder's test picture. Where there is none, a picture of the screen becomes it.</summary>
    private static void UploadImage()
    {
        var path = Path.Combine(Device.DataFolder, UploadName);
        // The first capture is kept, so later clicks send that same picture for as long as the
        // file exists.
        if (!File.Exists(path))
        {
            using var picture = Renderer.Capture(Viewport.Width, Viewport.Height);
            SafeFile.Write(path, picture.ToJpeg());
        }

        var server = GameSettings.Current.Server;
        HttpUtils.AsyncUploadFile(server.Url(server.AccountPort, MapServerPaths.UploadFile), path, UploadName, reply =>
            UFThreadLoom.QueueOnMainThread(() => Log.Info("result:" + LogFilter.Clean(reply))));
    }

    private void Pass()
    {
        // Tested before the toggle button is drawn, so hiding the panel takes that button away
        // too.
        if (HIDE)
        {
            return;
        }

        // A click flips the flag, and a pass without one leaves it, since x ^ false is x.
        TEST ^= GUIButton(0, SwitchColumn, "测试");
        if (!TEST)
        {
            return;
        }

        // Only ever set here, not flipped: the rest of this pass is still drawn, and the next one
        // returns at the top.
        HIDE |= GUIButton(1, SwitchColumn, "隐藏");
        SKIP_ADS ^= GUIButton(2, SwitchColumn, "跳过广告");
        USE_SDK_LOG ^= GUIButton(3, SwitchColumn, "日志");
        UnitButtons();
        ServiceButtons();
        (BannerWidth, BannerHeight) = (Field(0, BannerWidth), Field(1, BannerHeight));
        (BannerPosx, BannerPosy) = (Field(2, BannerPosx), Field(3, BannerPosy));
    }

    private void ServiceButtons()
    {
        // The button stands first in the test so that it is drawn even after a review, and the SDK
        // is asked only on a click.
        if (GUIButton(1, 0, "评论") && !Sdk.AlreadyReview())
        {
            LogResult(Sdk.Review(isRated => Announce(isRated ? "评论成功" : "评论失败")));
        }

        if (GUIButton(3, 0, "Get Server Time"))
        {
            Sdk.GetServerTime(ShowReply);
        }

        if (GUIButton(3, 2, "Up Rank score"))
        {
            Sdk.uploadScore("DEBUG", 1, 11.2f);
        }

        if (GUIButton(3, 3, "Show Today Rank"))
        {
            Sdk.todayRankInfo(ShowReply);
        }

        if (GUIButton(3, 4, "Show Total Rank"))
        {
            Sdk.totalRankInfo(ShowReply);
        }

        if (GUIButton(4, 1, "Test Upload Image"))
        {
            UploadImage();
        }

        GUIButton(4, 2, "Test Log10");
    }

    // The account service reports failures on its worker.
    private void ShowReply(bool isSuccess, string reply) => UFThreadLoom.QueueOnMainThread(() => logLabel.OrNull()?.Text = reply);

    private void Announce(string line)
    {
        Log.Info(line);
        logLabel.OrNull()?.Text = line;
    }
}
