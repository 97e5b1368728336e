/*
 * Sends requests with HttpUtils to a local listener and compares the raw bytes that arrive, or the
 * way a failure comes back. Await turns the callbacks into results that the test can wait for. The
 * listener's answer and the settings have to be in place before a request starts.
 */
using System.Text;

namespace Tumblebones.Tests.Foundation;

public sealed class HttpUtilsTests : NetworkTest
{
    private static readonly Dictionary<string, string> Awkward = new() { ["b"] = "x y&z=1%", ["a 名"] = "地图" };

    /// <summary>
    /// Built from the current settings at each use, so a test that switches the server also changes
    /// where its next request goes.
    /// </summary>
    private static string Url => GameSettings.Current.Server.Url(GameSettings.Current.Server.MapPort, "/path")!;

    [Fact]
    public void Fields_travel_percent_encoded_and_in_order()
    {
        const string encoded = "b=x%20y%26z%3D1%25&a%20%E5%90%8D=%E5%9C%B0%E5%9B%BE";
        Listener.Answer = _ => FakeServer.Ok("好");

        Assert.Equal("好", HttpUtils.HttpGet(Url, Awkward));
        // Without fields the address gets no question mark, as the second target below shows.
        Assert.Equal("好", HttpUtils.HttpGet(Url, []));
        Assert.Equal((true, "好"), Await<string>(back => HttpUtils.AsyncHttoPost(Url, Awkward, Timeout.Infinite, back)));

        var requests = Listener.Requests.ToArray();
        Assert.Equal(["/path?" + encoded, "/path", "/path"], requests.Select(request => request.Target));
        Assert.StartsWith("POST /path HTTP/1.0\r\n", requests[2].Head);
        Assert.Contains("Content-Type: application/x-www-form-urlencoded\r\n", requests[2].Head);
        Assert.Equal(encoded, requests[2].Body);
    }

    [Fact]
    public void An_uploads_file_name_stays_inside_its_header()
    {
        var path = Path.Combine(Device.DataFolder, "file");
        File.WriteAllText(path, "CONTENT");

        // The quote and the line break would end the file name and begin a header "X" of its own.
        // They have to arrive as %22 and %0D%0A, the backslash as %5C.
        Await<string>(back => HttpUtils.AsyncUploadFile(Url, path, "a\"\r\nX: y\\", text => back(true, text)));

        var request = Assert.Single(Listener.Requests);
        // The client picks the boundary, so it is read from the request's head before the body can
        // be compared.
        var boundary = request.Head.Split("multipart/form-data;charset=utf-8;boundary=")[1].Split("\r\n")[0];
        Assert.Equal(
            $"\r\n--{boundary}\r\nContent-Disposition:form-data;name=\"file\";filename=\"a%22%0D%0AX: y%5C\"\r\n"
            + $"Content-Type:application/octet-stream\r\n\r\nCONTENT\r\n--{boundary}--\r\n",
            request.Body);
    }

    [Theory]
    [InlineData("status")]
    [InlineData("no HTTP")]
    [InlineData("too large")]
    [InlineData("silence")]
    [InlineData("down")]
    public void A_failure_is_reported_on_a_thread_that_lets_the_process_end(string fault)
    {
        using var closed = new ClosedPort();
        Listener.Answer = _ => fault switch
        {
            "no HTTP" => Encoding.ASCII.GetBytes("hello\r\n\r\n"),
            "too large" => FakeServer.Ok(new byte[HttpUtils.MaxReplyBytes + 1]),
            _ => FakeServer.NotFound,
        };
        if (fault == "silence")
        {
            Hang();
        }
        else if (fault == "down")
        {
            Use(closed.Settings);
        }

        // The worker starts out as the test's own thread, so the check for another thread fails
        // unless the callback has replaced it.
        var (test, worker) = (Thread.CurrentThread, Thread.CurrentThread);
        var result = Await<string>(back => HttpUtils.AsyncHttpGet(Url, null, text =>
        {
            worker = Thread.CurrentThread;
            // The flag carries whether the thread is a background one, which does not keep a
            // process alive. Every fault ends in the same empty text.
            back(worker.IsBackground, text);
        }));

        Assert.Equal((true, ""), result);
        Assert.NotSame(test, worker);
        Assert.Contains("网络异常(HttpGet)", Logged);
    }
}
