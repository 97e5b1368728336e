using System.Net;
using System.Text;

namespace Tumblebones.Game;

/// <summary>
/// Plain HTTP requests. An asynchronous request waits for a worker of its lane (<see cref="NetworkLanes.Requests"/> unless it
/// names another) and calls back exactly once, on that worker, so callers hand their results to <see cref="UFThreadLoom"/>. A
/// null address stands for "no server is set": nothing is sent and the failure is reported at once.
/// </summary>
public static class HttpUtils
{
    // A map file or a picture, and far less than a pipe or a device would pour out.
    private const int MaxUploadBytes = 16 << 20;

    public const int MaxReplyBytes = 1 << 20;

    /// <summary>As many as a server of ours could want, and few enough that one of another kind cannot keep a request going.</summary>
    private const int MaxRedirects = 5;

    private const string GetFailed = "网络异常(HttpGet)";
    private const string PostFailed = "网络异常(HttpPost_Dic)";
    private const string UploadFailed = "网络异常(HttpPost_File)";

    /// <summary>
    /// Milliseconds that a request without a time-out of its own may take, from connecting to the last byte of the last redirect.
    /// </summary>
    internal static int DefaultTimeout { get; set; } = 30_000;

    public static void AsyncHttpGet(
        string? url, Dictionary<string, string>? parameters, Action<string> callback, WorkerLane? lane = null) =>
        AsyncHttpGet(url, parameters, DefaultTimeout, (_, text) => callback(text), lane);

    /// <param name="second">The time-out, in milliseconds.</param>
    public static void AsyncHttpGet(
        string? url, Dictionary<string, string>? parameters, int second, Action<bool, string> callback, WorkerLane? lane = null) =>
        Start(url, address => Logged(Exchange(() => Get(address, parameters), second, GetFailed)), callback, lane);

    public static void AsyncHttoPost(string? url, Dictionary<string, string> parameters, Action<string> callback) =>
        AsyncHttoPost(url, parameters, DefaultTimeout, (_, text) => callback(text));

    /// <param name="second">The time-out, in milliseconds.</param>
    public static void AsyncHttoPost(
        string? url, Dictionary<string, string> parameters, int second, Action<bool, string> callback, WorkerLane? lane = null) =>
        Start(url, address => Logged(Exchange(() => Post(address, parameters), second, PostFailed)), callback, lane);

    public static void AsyncUploadFile(string? url, string path, string fileName, Action<string> callback) =>
        Start(url, address => Exchange(() => Upload(address, path, fileName), DefaultTimeout, UploadFailed),
            (_, text) => callback(text));

    /// <summary>
    /// Fetches a whole body as bytes. The callback gets the bytes, or null and what went wrong. The download waits in its lane
    /// for its turn, and its time-out runs from then. Once <paramref name="cancel"/> is set it ends at once, or never starts.
    /// </summary>
    public static void AsyncDownload(
        string? url, int maxBytes, Action<byte[]?, string> callback, WorkerLane? lane = null, CancellationToken cancel = default)
    {
        if (url is null)
        {
            callback(null, "No server is set.");
            return;
        }

        (lane ?? NetworkLanes.Requests).Start(() =>
        {
            var body = Send(() => new HttpRequestMessage(HttpMethod.Get, url), DefaultTimeout, maxBytes, out var error, cancel);
            callback(body, error);
        });
    }

    public static string HttpGet(string url, Dictionary<string, string>? parameters)
    {
        Log.Info("HttpGet URL:" + LogFilter.Clean(url.Split('?')[0]));
        return Exchange(() => Get(url, parameters), DefaultTimeout, GetFailed) ?? "";
    }

    public static string HttpPost_Dic(string url, Dictionary<string, string> parameters) =>
        Exchange(() => Post(url, parameters), DefaultTimeout, PostFailed) ?? "";

    /// <summary>The pairs as "key=value&amp;key=value", percent-encoded, in the order in which they were added.</summary>
    public static string GetDicStringFormat(Dictionary<string, string> parameters) =>
        string.Join('&', parameters.Select(pair => Uri.EscapeDataString(pair.Key) + "=" + Uri.EscapeDataString(pair.Value)));

    public static string GetGuid() => Guid.NewGuid().ToString();

    public static long GuidToLongID() => BitConverter.ToInt64(Guid.NewGuid().ToByteArray());

    public static string GuidTo16String()
    {
        var product = Guid.NewGuid().ToByteArray().Aggregate(1L, (sum, part) => unchecked(sum * (part + 1)));
        return $"{unchecked(product - DateTime.Now.Ticks):x}";
    }

    public static byte[] SaveImage(string path) =>
        SafeFile.Read(path, MaxUploadBytes) ?? throw new FileNotFoundException("There is no picture.", path);

    private static void Start(string? url, Func<string, string?> request, Action<bool, string> callback, WorkerLane? lane = null)
    {
        if (url is null)
        {
            callback(false, "");
            return;
        }

        (lane ?? NetworkLanes.Requests).Start(
            () =>
            {
                var reply = request(url);
                callback(reply is not null, reply ?? "");
            },
            () => callback(false, ""));
    }

    private static string? Logged(string? reply)
    {
        Log.Error(LogFilter.Clean(reply ?? ""));
        return reply;
    }

    private static string? Exchange(Func<HttpRequestMessage> makeRequest, int timeout, string failureLine)
    {
        if (Send(makeRequest, timeout, MaxReplyBytes, out _) is { } body)
        {
            return Encoding.UTF8.GetString(body).TrimStart('\uFEFF');
        }

        Log.Error(failureLine);
        return null;
    }

    private static byte[]? Send(
        Func<HttpRequestMessage> makeRequest, int timeout, int maxBytes, out string error, CancellationToken cancel = default)
    {
        try
        {
            // Requests are rare, so each has its own connection and cookies and nothing lingers between them.
            using var client = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false });
            client.Timeout = Timeout.InfiniteTimeSpan;
            client.MaxResponseContentBufferSize = maxBytes;

            // One deadline for the whole request: a redirect gets what is left of it, not a time-out of its own.
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            deadline.CancelAfter(timeout);
            using var response = SendWithinServer(client, makeRequest, deadline.Token).EnsureSuccessStatusCode();
            // A body of a known length is read into an array of its size: a map file is megabytes, and growing a buffer
            // for it, then copying it out, would cost the collector three times as much.
            var length = response.Content.Headers.ContentLength;
            using var body = length is > 0 && length <= maxBytes ? new MemoryStream((int)length.Value) : new MemoryStream();
            response.Content.ReadAsStream().CopyTo(body);
            error = "";
            return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            error = $"No reply came within {timeout} ms.";
            return null;
        }
        catch (Exception failure)
        {
            // Whatever went wrong, from a bad address to an unreadable file, the caller is owed its one callback.
            error = failure.Message;
            return null;
        }
    }

    /// <summary>
    /// Sends the request and follows the redirects that stay on its server. One to another host or port is refused: the game
    /// names only paths on servers that the player chose, and a form holds the device id.
    /// </summary>
    private static HttpResponseMessage SendWithinServer(
        HttpClient client, Func<HttpRequestMessage> makeRequest, CancellationToken deadline)
    {
        var request = makeRequest();
        for (var redirects = 0; ; redirects++)
        {
            var response = client.Send(request, deadline);
            var status = (int)response.StatusCode;
            if (status is not (301 or 302 or 303 or 307 or 308) || redirects == MaxRedirects)
            {
                request.Dispose();
                return response;
            }

            var (from, method) = (request.RequestUri!, request.Method);
            var to = response.Headers.Location is { } location ? new Uri(from, location) : null;
            response.Dispose();
            request.Dispose();
            if (to is null || to.Scheme != from.Scheme || to.IdnHost != from.IdnHost || to.Port != from.Port)
            {
                throw new HttpRequestException($"A redirect ({status}) away from the server was not followed.");
            }

            request = makeRequest();
            request.RequestUri = to;

            // As browsers do: only 307 and 308 send a form again.
            if (status == 303 || (status is 301 or 302 && method == HttpMethod.Post))
            {
                (request.Method, request.Content) = (HttpMethod.Get, null);
            }
        }
    }

    private static HttpRequestMessage Get(string url, Dictionary<string, string>? parameters)
    {
        var address = parameters is { Count: > 0 } ? url + "?" + GetDicStringFormat(parameters) : url;
        return new HttpRequestMessage(HttpMethod.Get, address) { Content = Body([], "text/html;charset=UTF-8;") };
    }

    private static HttpRequestMessage Post(string url, Dictionary<string, string> parameters)
    {
        // Names only: the values identify the device.
        Log.Info("发送请求信息:" + string.Join(',', parameters.Keys));
        return new HttpRequestMessage(HttpMethod.Post, url)
        {
            Version = HttpVersion.Version10,
            Content = Body(Encoding.UTF8.GetBytes(GetDicStringFormat(parameters)), "application/x-www-form-urlencoded"),
        };
    }

    private static HttpRequestMessage Upload(string url, string path, string fileName)
    {
        var boundary = $"{DateTime.Now.Ticks:X}";
        var head = $"\r\n--{boundary}\r\n"
            + $"Content-Disposition:form-data;name=\"file\";filename=\"{EscapeFileName(fileName)}\"\r\n"
            + "Content-Type:application/octet-stream\r\n\r\n";
        var tail = $"\r\n--{boundary}--\r\n";
        var file = SafeFile.Read(path, MaxUploadBytes) ?? throw new FileNotFoundException("There is no file to send.", path);
        byte[] body = [.. Encoding.UTF8.GetBytes(head), .. file, .. Encoding.UTF8.GetBytes(tail)];
        return new HttpRequestMessage(HttpMethod.Post, url)
        {
            Content = Body(body, "multipart/form-data;charset=utf-8;boundary=" + boundary),
        };
    }

    /// <summary>Percent-encodes what could end the quoted name or its line, as browsers do.</summary>
    private static string EscapeFileName(string name) =>
        string.Concat(name.Select(letter => letter is '"' or '\\' or < ' ' ? $"%{(int)letter:X2}" : letter.ToString()));

    private static ByteArrayContent Body(byte[] bytes, string contentType)
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return content;
    }
}
