/*
 * Exchanges form fields and JSON replies with the account server. The calls build on each other:
 * startRegister supplies _kpUdid, a login sends it and receives _kpAccount, and the rank calls
 * send that account and stop when it is empty. Registration and guest login go through
 * PostWithRetries, while the other requests are sent once. Accept turns a reply's text into its
 * content or reports the failure, and OnMainThread moves reply handling to the main thread, where
 * replies update the shared id and account fields.
 */
using System.Globalization;
using Fields = System.Collections.Generic.Dictionary<string, string>;

namespace Tumblebones.Game;

/// <summary>
/// The client of the account and rank server: registers the device, logs in, and reads and writes rank boards. Callbacks take
/// (success, text) and run on the main thread, except when a registration or a guest login gives up on the network.
/// </summary>
public sealed class SDKService : Singleton<SDKService>
{
    public const string DeviceIdKey = "_KELPA_UDID_";

    private const string Registration = "Vorsksdk:注册手机";
    private const string GuestLogin = "Vorsksdk:游客登录";
    private const string PlatformLogin = "Vorsksdk:平台登录";
    private const string RankUpload = "Vorsksdk:上传排行信息";
    private const string TotalBoard = "Vorsksdk:获取总排行";
    private const string TodayBoard = "Vorsksdk:获取当日排行";
    private const string GameRegistration = "Vorsksdk:注册游戏";

    private const string MobileType = "android";
    private const string UnknownDeviceCode = "2000";
    private const int RegistrationFailureLimit = 15;
    /// <summary>
    /// The count is tested before it is raised: starting from zero with a limit of 5, failures one
    /// to six each send again and the seventh gives up.
    /// </summary>
    private const int LoginFailureLimit = 5;

    public string _kpAccount = "";
    public string _kpNikename = "";
    public string _kpHeadUrl = "";

    private string _kpUdid = "";
    private int _TimeOutCount;
    private string _uniqueIdentifier = "";
    private string _deviceName = "默认";

    /// <summary>Milliseconds that one attempt to register or to log in as a guest may take.</summary>
    internal static int Timeout { get; set; } = 10_000;

    private static ServerSettings Server => GameSettings.Current.Server;

    /// <summary>Makes sure of a device id: the stored one at once, or a new one from the server.</summary>
    public void startRegister(Action<bool, string> back)
    {
        // Also empty after ForgetDeviceIfUnknown has cleared the entry, so a device the server
        // does not know is registered anew here.
        var stored = Preferences.GetString(DeviceIdKey, "");
        if (stored.Length == 0)
        {
            registerMobile(back);
            return;
        }

        TakeDeviceId(stored);
        back(true, stored);
    }

    /// <summary>
    /// Asks for a new id even when one is stored, and overwrites the stored one on success.
    /// </summary>
    public void registerMobile(Action<bool, string> back)
    {
        var fields = new Fields
        {
            ["imei"] = _uniqueIdentifier,
            ["androidId"] = _uniqueIdentifier,
            ["address"] = _uniqueIdentifier,
        };
        PostWithRetries(Registration, ParamsDefine.KPSERVER_URL_REGISTER, fields, RegistrationFailureLimit, back, text =>
        {
            if (Accept(Registration, text, back, needs: "kpUdid") is { } content)
            {
                TakeDeviceId(content["kpUdid"].Text);
                Preferences.SetString(DeviceIdKey, _kpUdid);
                // The id is the only key to the player's shared maps, so it must not wait for a clean exit.
                Preferences.Save();
                back(true, _kpUdid);
            }
        });
    }

    /// <summary>
    /// Needs a device id from startRegister or registerMobile first, since the server uses that id
    /// as the guest's login.
    /// </summary>
    public void loginWithGuest(Action<bool, string> back)
    {
        var fields = new Fields
        {
            ["kpUdid"] = _kpUdid,
            ["platformType"] = ParamsDefine.GuestPlatform,
            ["nikename"] = _deviceName,
        };
        PostWithRetries(GuestLogin, ParamsDefine.KPSERVER_URL_LOGIN, fields, LoginFailureLimit, back,
            text => TakeLogin(GuestLogin, text, back));
    }

    public void loginWithPlatform(string platform, string userId, string name, string head, Action<bool, string> back)
    {
        var fields = new Fields
        {
            ["kpUdid"] = _kpUdid,
            ["platformType"] = platform,
            ["platformAccount"] = userId,
            ["nikename"] = name,
            ["head"] = head,
        };
        HttpUtils.AsyncHttoPost(Announce(PlatformLogin, ParamsDefine.KPSERVER_URL_LOGIN), ForThisGame(fields),
            OnMainThread(text => TakeLogin(PlatformLogin, text, back)));
    }

    /// <summary>
    /// There is no callback, so a missing account or a refused upload shows up only in the log.
    /// </summary>
    public void uploadRankInfo(string name, int headID, float score, string rankName)
    {
        if (!RequireAccount())
        {
            return;
        }

        // The invariant culture keeps a score such as 1.5 from being sent as 1,5 under a locale
        // with a decimal comma.
        var fields = new Fields
        {
            ["kpUdid"] = _kpAccount,
            ["userHead"] = headID.ToString(CultureInfo.InvariantCulture),
            ["userName"] = name,
            ["rankName"] = rankName,
            ["userScore"] = score.ToString(CultureInfo.InvariantCulture),
        };
        var url = Announce(RankUpload, ParamsDefine.KPSERVER_URL_UPLOADRANK);
        HttpUtils.AsyncHttoPost(url, ForThisGame(fields), OnMainThread(text =>
        {
            if (Accept(RankUpload, text, null) is not null)
            {
                Log.Info(RankUpload + "成功");
            }
        }));
    }

    public void TotalRank(Action<bool, string> back, string rankName) =>
        ReadBoard(TotalBoard, ParamsDefine.KPSERVER_URL_TOTALRANK, rankName, back);

    public void TodayRank(Action<bool, string> back, string rankName) =>
        ReadBoard(TodayBoard, ParamsDefine.KPSERVER_URL_TODAYRANK, rankName, back);

    public void getServerTime(Action<bool, string> back) =>
        HttpUtils.AsyncHttpGet(Server.Url(Server.AccountPort, ParamsDefine.KPSERVERTIME_URL), null, OnMainThread(text =>
        {
            Log.Info("获取服务器时间：" + LogFilter.Clean(text));
            var reply = JsonTree.Parse(text);
            // A JSON object gives its content on success and its msg otherwise; text that is no
            // object gives the fixed message, as there is no field to read.
            back(reply.IsSuccess, reply.IsObject ? reply[reply.IsSuccess ? "content" : "msg"].Text : "获取服务器:json字符为空");
        }));

    /// <summary>Registers the game itself with the account server.</summary>
    public void AddGame()
    {
        var fields = new Fields
        {
            ["platformId"] = SDKData.PackageName,
            ["platformUrl"] = SDKRateUs.StorePage + SDKData.PackageName,
            ["platformVersion"] = "1.0",
            ["name"] = "Grindoly2",
            ["mobileType"] = MobileType,
        };
        var logReply = OnMainThread(text => Log.Info(GameRegistration + "<=" + LogFilter.Clean(text)));
        HttpUtils.AsyncHttoPost(
            Announce(GameRegistration, ParamsDefine.KPSERVER_URL_GAME), fields, Timeout, (_, text) => logReply(text));
    }

    /// <summary>
    /// Registration sends the first value and guest login the second, so both must be set before
    /// those calls.
    /// </summary>
    protected override void OnCreate()
    {
        _uniqueIdentifier = Device.Id;
        _deviceName = Device.Name;
    }

    /// <summary>
    /// Wraps a handler so that it runs from the main-thread queue, not on the thread that delivers
    /// the reply.
    /// </summary>
    private static Action<string> OnMainThread(Action<string> handle) =>
        text => UFThreadLoom.QueueOnMainThread(() => handle(text));

    /// <summary>
    /// Works on a copy, so the caller's dictionary is unchanged; the two added keys replace any
    /// entries of the same name.
    /// </summary>
    private static Fields ForThisGame(Fields fields) =>
        new(fields) { ["mobileType"] = MobileType, ["gameCode"] = Server.GameCode };

    /// <summary>Logs a request that is about to go out and returns its address.</summary>
    private static string? Announce(string operation, string path) => Announced(operation, Server.Url(Server.AccountPort, path));

    /// <summary>
    /// A null address, which means that no server is set, is passed on without a log line.
    /// </summary>
    private static string? Announced(string operation, string? url)
    {
        if (url is not null)
        {
            Log.Info(operation + "=>" + url);
        }

        return url;
    }

    /// <summary>The content of a successful reply. Any other reply is logged, is reported as a failure, and gives null.</summary>
    private static JsonTree? Accept(string operation, string text, Action<bool, string>? back, string? needs = null)
    {
        Log.Info(operation + "<=" + LogFilter.Clean(text));
        var reply = JsonTree.Parse(text);
        // A successful reply that lacks the needed field is treated like unreadable text, so a
        // caller that gets content can rely on that field having text.
        if (!reply.IsObject || (reply.IsSuccess && needs is not null && reply["content"][needs].Text.Length == 0))
        {
            Log.Error(operation + SdkJson.MappingFailed + LogFilter.Clean(text));
            back?.Invoke(false, operation + "json字符解析异常");
            return null;
        }

        if (!reply.IsSuccess)
        {
            Log.Info(operation + "－ " + LogFilter.Clean(reply["msg"].Text));
            back?.Invoke(false, reply["msg"].Text);
            return null;
        }

        return reply["content"];
    }

    private static void ForgetDeviceIfUnknown(string text)
    {
        // Clears the stored id alone; _kpUdid keeps its value until TakeDeviceId runs again.
        if (JsonTree.Parse(text)["code"].Text == UnknownDeviceCode)
        {
            Preferences.SetString(DeviceIdKey, "");
        }
    }

    private void PostWithRetries(
        string operation, string path, Fields fields, int failureLimit, Action<bool, string> back, Action<string> handle)
    {
        // Address and form are built once and captured, so each retry sends the same fields.
        var url = Server.Url(Server.AccountPort, path);
        var form = ForThisGame(fields);
        Send();

        void Send() => HttpUtils.AsyncHttoPost(Announced(operation, url), form, Timeout, Receive);

        void Receive(bool arrived, string text)
        {
            // Arrival means only that a reply came; handle still decides whether it was a success.
            if (arrived)
            {
                OnMainThread(handle)(text);
            }
            else if (url is null || _TimeOutCount > failureLimit)
            {
                // With no address a retry cannot succeed, so the first failure gives up. The count
                // is reset for the next operation, as registration and guest login share it.
                _TimeOutCount = 0;
                back(false, operation + "网络异常");
            }
            else
            {
                _TimeOutCount++;
                Send();
            }
        }
    }

    private void TakeDeviceId(string id)
    {
        _kpUdid = OutsideText.Cut(id);
        LogFilter.Conceal(_kpUdid);
    }

    private void TakeLogin(string operation, string text, Action<bool, string> back)
    {
        // Runs before Accept calls back, so a callback that starts registration at once finds the
        // stored id already gone.
        ForgetDeviceIfUnknown(text);
        if (Accept(operation, text, back, needs: "kpAccount") is not { } content)
        {
            return;
        }

        _kpAccount = OutsideText.Cut(content["kpAccount"].Text);
        _kpNikename = OutsideText.Cut(content["nikename"].Text);
        // A guest login leaves _kpHeadUrl as it was.
        if (operation == PlatformLogin)
        {
            _kpHeadUrl = OutsideText.Cut(content["head"].Text);
        }

        back(true, "");
    }

    private void ReadBoard(string operation, string path, string rankName, Action<bool, string> back)
    {
        // Without an account nothing is requested and back is not called.
        if (!RequireAccount())
        {
            return;
        }

        var fields = new Fields { ["kpUdid"] = _kpAccount, ["rankName"] = rankName };
        HttpUtils.AsyncHttpGet(Announce(operation, path), ForThisGame(fields), OnMainThread(text =>
        {
            if (Accept(operation, text, back) is not null)
            {
                // Hands over the whole reply text, not the content that Accept extracted, so the
                // caller has to pick the board out itself.
                back(true, text);
            }
        }));
    }

    private bool RequireAccount()
    {
        if (_kpAccount.Length == 0)
        {
            Log.Error("登录不成功，account不存在");
        }

        return _kpAccount.Length > 0;
    }
}
