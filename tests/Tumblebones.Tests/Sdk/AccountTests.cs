/*
 * Runs registration, guest login and server time against a local listener whose replies each test
 * chooses. Registration yields a device id, which is stored and sent with the login; the login
 * yields the account. The tests cover good, broken, missing and refusing replies, and check that
 * the device id stays out of the log. Await turns a call's callback into a pair of success and
 * text.
 */
namespace Tumblebones.Tests.Sdk;

public sealed class AccountTests : NetworkTest
{
    /// <summary>
    /// A text that occurs nowhere else, so that a search of the log finds any leak of it.
    /// </summary>
    private const string DeviceId = "secret-device-id";
    private const string Registered = $$$"""{"code":0,"content":{"kpUdid":"{{{DeviceId}}}"}}""";
    /// <summary>
    /// The code is a string here and a number in the registration's reply; both must be read as
    /// success.
    /// </summary>
    private const string LoggedIn = """{"code":"0","content":{"kpAccount":"77","nikename":"Ann"}}""";

    private static SDKService Service => SDKService.Instance;

    [Fact]
    public void Start_up_registers_and_logs_in_without_stalling_a_frame_or_logging_the_device_id()
    {
        (Device.Id, Device.Name) = ("hardware", "Ann's PC");
        Listener.Answer = request => FakeServer.Ok(request.Target == ParamsDefine.KPSERVER_URL_REGISTER ? Registered : LoggedIn);

        // Touching the instance sets off both requests, and the account is filled in once the
        // second is answered.
        AnswerSlowly(() => _ = QJBindSdk.Instance, () => Service._kpAccount != "");

        Assert.Equal(("77", "Ann", DeviceId), (Service._kpAccount, Service._kpNikename, Preferences.GetString("_KELPA_UDID_")));
        // Registration comes first, because the login carries the id it returned. The device's
        // name is escaped in the body.
        Assert.Equal(
            [
                "imei=hardware&androidId=hardware&address=hardware&mobileType=android&gameCode=6081359027",
                $"kpUdid={DeviceId}&platformType=guest&nikename=Ann%27s%20PC&mobileType=android&gameCode=6081359027",
            ],
            Listener.Requests.Select(request => request.Body));
        Assert.DoesNotContain(Logged, line => line.Contains(DeviceId) || line.Contains("hardware"));
    }

    /// <summary>
    /// The cases run from no text, a web page and a list to a missing id, half a surrogate pair and
    /// a reply cut off inside the id. In the last one the id has already arrived, yet it must be
    /// neither stored nor logged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>502</html>")]
    [InlineData("[0]")]
    [InlineData("""{"code":0,"content":{}}""")]
    [InlineData("""{"code":0,"content":{"kpUdid":"\ud800"}}""")]
    [InlineData($$"""{"code":0,"content":{"kpUdid":"{{DeviceId}}""")]
    public void A_rubbish_registration_fails_and_stores_nothing(string reply)
    {
        Listener.Answer = _ => FakeServer.Ok(reply);

        Assert.Equal((false, "Vorsksdk:注册手机json字符解析异常"), Await<string>(Service.startRegister));
        Assert.False(Preferences.HasKey(SDKService.DeviceIdKey));
        Assert.DoesNotContain(Logged, line => line.Contains(DeviceId));
    }

    [Fact]
    public void A_server_that_hangs_up_is_tried_a_limited_number_of_times()
    {
        // An empty answer closes the connection without a reply. Registration gives up after 17
        // requests, the login after 7 more.
        Listener.Answer = _ => [];

        Assert.Equal((false, "Vorsksdk:注册手机网络异常"), Await<string>(Service.startRegister));
        Assert.Equal(17, Listener.Requests.Count);
        Assert.Equal((false, "Vorsksdk:游客登录网络异常"), Await<string>(Service.loginWithGuest));
        Assert.Equal(17 + 7, Listener.Requests.Count);
    }

    [Fact]
    public void A_server_that_never_answers_ends_in_a_failure()
    {
        Hang();

        // Attempts are counted in the log: one that is given up early may never reach the listener.
        Assert.Equal((false, "Vorsksdk:注册手机网络异常"), Await<string>(Service.startRegister));
        Assert.Equal(17, Logged.Count(line => line.Contains("注册手机=>")));
        Assert.False(Preferences.HasKey(SDKService.DeviceIdKey));

        Assert.Equal((false, "Vorsksdk:游客登录网络异常"), Await<string>(Service.loginWithGuest));
        Assert.Equal(7, Logged.Count(line => line.Contains("游客登录=>")));
        Assert.Equal("", Service._kpAccount);

        Assert.Equal((false, "获取服务器:json字符为空"), Await<string>(Service.getServerTime));
    }

    [Fact]
    public void A_device_that_the_server_has_forgotten_registers_again_next_time()
    {
        Preferences.SetString(SDKService.DeviceIdKey, DeviceId);
        Listener.Answer = _ => FakeServer.Ok($$"""{"code":2000,"msg":"no {{DeviceId}}"}""");

        // A stored id is returned without asking the server, so the one request counted below is
        // the login.
        Assert.Equal((true, DeviceId), Await<string>(Service.startRegister));
        Assert.Equal((false, "no " + DeviceId), Await<string>(Service.loginWithGuest));

        Assert.Single(Listener.Requests);
        // The refused login drops the stored id, which makes the next start register anew. The
        // server's message, id included, goes to the caller but not to the log.
        Assert.Equal("", Preferences.GetString(SDKService.DeviceIdKey));
        Assert.DoesNotContain(Logged, line => line.Contains(DeviceId));
    }

    [Fact]
    public void Without_a_host_everything_fails_at_once_and_no_request_is_made()
    {
        // Only the host is taken away; the listener's other settings stay. Each call must still
        // report back, once, with a failure.
        Use(Listener.Settings with { Host = null });
        var results = new List<bool>();

        Service.startRegister((success, _) => results.Add(success));
        Service.getServerTime((success, _) => results.Add(success));
        MapServerUtillity.GetMaps(MapDataType.Newest, (success, _) => results.Add(success));
        RunFrames();

        Assert.Equal([false, false, false], results);
        Assert.DoesNotContain(Logged, line => line.Contains("=>") || line.Contains("Http"));
    }
}
