using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Tumblebones.Tests;

/// <summary>
/// A listener on 127.0.0.1 that records requests as they were sent and answers as the test says, well or badly.
/// </summary>
public sealed class FakeServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly ConcurrentQueue<Task[]> holds = new();

    public FakeServer()
    {
        listener.Start();
        Settings = TestServer.At(listener.LocalEndpoint);
        _ = Task.Run(Accept);
    }

    /// <summary>Settings that send every client of the game here.</summary>
    public ServerSettings Settings { get; }

    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <summary>Gives the bytes to send before hanging up; see <see cref="Ok(string)"/>.</summary>
    public Func<Request, byte[]> Answer { get; set; } = _ => NotFound;

    /// <summary>Answers wait until this has ended. One that never ends makes a server that hangs.</summary>
    public Task Hold { get; set; } = Task.CompletedTask;

    /// <summary>The same for a single request.</summary>
    public Func<Request, Task> HoldOne { get; set; } = _ => Task.CompletedTask;

    /// <summary>How many answers are waiting for their hold to end.</summary>
    public int Held => holds.Count(hold => hold.Any(task => !task.IsCompleted));

    public static byte[] NotFound => Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\n\r\n");

    public static byte[] Ok(string body) => Ok(Encoding.UTF8.GetBytes(body));

    public static byte[] Ok(byte[] body) => [.. Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"), .. body];

    public void Dispose()
    {
        closing.Cancel();
        listener.Dispose();
    }

    private static async Task<Request> Read(Stream stream)
    {
        var head = "";
        var letter = new byte[1];
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(letter);
            head += (char)letter[0];
        }

        var length = Regex.Match(head, @"Content-Length: (\d+)");
        var body = new byte[length.Success ? int.Parse(length.Groups[1].Value) : 0];
        await stream.ReadExactlyAsync(body);
        return new Request(head, Encoding.UTF8.GetString(body));
    }

    private async Task Accept()
    {
        while (true)
        {
            _ = Serve(await listener.AcceptTcpClientAsync(closing.Token));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            var request = await Read(client.GetStream());
            Task[] hold = [Hold, HoldOne(request)];
            Requests.Enqueue(request);
            holds.Enqueue(hold);
            await Task.WhenAll(hold).WaitAsync(closing.Token);
            await client.GetStream().WriteAsync(Answer(request));
        }
    }

    /// <summary>One request: its lines up to the blank one, and its body.</summary>
    public sealed record Request(string Head, string Body)
    {
        /// <summary>The path with its query.</summary>
        public string Target => Head.Split(' ')[1];
    }
}
