/*
 * Checks what the game's HTTP requests do when a server answers with a redirect. Listener
 * redirects, and a second FakeServer or another path of the same server waits at the target.
 * Following is allowed within one host and port, keeps the method and body where the status
 * demands it, and must fit into the request's single time-out. Redirect builds the raw reply for
 * all of these tests.
 */
using System.Text;
using static Tumblebones.Game.MapServerUtillity;

namespace Tumblebones.Tests.Sharing;

/// <summary>Redirects: within the server they are followed, and to anywhere else never.</summary>
public sealed class RedirectTests : NetworkTest
{
    private const string List =
        """{"code":0,"content":[{"mapid":"1","mapjson":"1.map","mapname":"a","author":"b","kpaccount":"7","imageurl":"","madetime":"","retime":"0"}]}""";

    /// <summary>
    /// One body serves both the login, which reads content, and the parameters, which read
    /// dataList.
    /// </summary>
    private const string Everything = """{"code":0,"content":{"kpAccount":"77","nikename":"Ann"},"dataList":[]}""";

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void Nothing_follows_a_redirect_to_another_port(int status)
    {
        using var elsewhere = new FakeServer();
        // The other server gives replies that would succeed, so a client that followed the
        // redirect would be noticed by its success as well as by the recorded request.
        elsewhere.Answer = request => FakeServer.Ok(request.Target.StartsWith("/app/v1/newest", StringComparison.Ordinal) ? List : Everything);
        // The host is the same and the port alone differs, which already counts as another server.
        var other = $"http://127.0.0.1:{elsewhere.Settings.MapPort}";
        Listener.Answer = request => Redirect(status, other + request.Target);

        Assert.Equal((false, null), Await<List<ServerMapData>?>(back => GetMaps(MapDataType.Newest, back)));
        Assert.Equal((false, null), Await<byte[]?>(back => DownloadFile(GetFileUrl("1.map"), back)));
        Assert.False(Await<string>(SDKService.Instance.loginWithGuest).Success);
        _ = KPParamManager.Instance;
        // Either event ends the wait: parameters that arrived, which the assertion below rejects,
        // or a request that reached the first server. The frames after it give a wrongly followed
        // reply time to show.
        Driver.WaitForWorker(() => KPParamManager.Instance.paramsData is not null || Listener.Requests.Any(IsParameters));
        RunFrames();

        Assert.Null(KPParamManager.Instance.paramsData);
        Assert.Empty(elsewhere.Requests);
        Assert.Equal("", SDKService.Instance._kpAccount);
    }

    [Theory]
    [InlineData(302, "GET")]
    [InlineData(307, "POST")]
    public void A_redirect_within_the_server_is_followed(int status, string method)
    {
        // A path that has been moved once is answered, or the redirects would go on without end.
        Listener.Answer = request => request.Target.StartsWith("/moved", StringComparison.Ordinal)
            ? FakeServer.Ok("here")
            : Redirect(status, "/moved" + request.Target);
        var url = Listener.Settings.Url(Listener.Settings.MapPort, "/path")!;

        var reply = method == "GET"
            ? Await<string>(back => HttpUtils.AsyncHttpGet(url, null, Timeout.Infinite, back))
            : Await<string>(back => HttpUtils.AsyncHttoPost(url, new() { ["a"] = "1" }, Timeout.Infinite, back));

        Assert.Equal((true, "here"), reply);
        var moved = Listener.Requests.Last();
        // A 307 has the client repeat its method and body, so the form field must arrive a second
        // time. Cutting the head at " HTTP" leaves the method and the path.
        Assert.Equal(($"{method} /moved/path", method == "POST" ? "a=1" : ""), (moved.Head.Split(" HTTP")[0], moved.Body));
    }

    [Fact]
    public void Redirects_within_the_server_share_the_one_deadline_of_their_request()
    {
        // Every step comes well within the time-out, and all six of them do not.
        Listener.HoldOne = _ => Task.Delay(400);
        // The paths count up from /0 to /5, which makes five redirects and six replies. At 400
        // milliseconds each they take at least 2.4 seconds, too long for the first time-out of one
        // second and well within the second of ten.
        Listener.Answer = request => request.Target == "/5"
            ? FakeServer.Ok("here")
            : Redirect(302, $"/{int.Parse(request.Target[1..]) + 1}");
        var url = Listener.Settings.Url(Listener.Settings.MapPort, "/0")!;

        Assert.Equal((false, ""), Await<string>(back => HttpUtils.AsyncHttpGet(url, null, 1000, back)));
        Assert.Equal((true, "here"), Await<string>(back => HttpUtils.AsyncHttpGet(url, null, 10_000, back)));
    }

    private static bool IsParameters(FakeServer.Request request) => request.Target.StartsWith("/gameserver", StringComparison.Ordinal);

    /// <summary>
    /// The zero length and the closed connection tell the client that the reply is complete, so it
    /// need not wait for a body.
    /// </summary>
    private static byte[] Redirect(int status, string location) => Encoding.ASCII.GetBytes(
        $"HTTP/1.1 {status} Elsewhere\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
}
