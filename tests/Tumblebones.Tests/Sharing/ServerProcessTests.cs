/*
 * Runs the server as a child process whose TMPDIR lies in a folder of the test's own, and checks
 * that large uploads create no file there. One upload is left half sent on a raw socket while a
 * second is answered over HttpClient, and the process is killed with the first still open. Start
 * launches the process and reads the map server's port from its standard error. Dispose ends the
 * process before it deletes the folder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Tumblebones.Tests.Sharing;

/// <summary>The stand-in server as a process of its own, whose temporary folder shows what it leaves there.</summary>
public sealed partial class ServerProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tumblebones-");
    private Process? server;

    private string Data => Path.Combine(folder.FullName, "data");

    private string Temporary => Path.Combine(folder.FullName, "tmp");

    [LinuxFact]
    public void Big_uploads_leave_nothing_outside_the_data_folder_even_when_cut_by_a_killed_server()
    {
        Directory.CreateDirectory(Temporary);
        var port = Start();
        // Start returns only once the server listens, so files it made before that are not blamed
        // on the uploads.
        var before = Directory.GetFiles(Temporary);
        var created = new ConcurrentQueue<string>();
        using var watcher = new FileSystemWatcher(Temporary) { EnableRaisingEvents = true };
        // The watcher raises its events on other threads, hence the concurrent queue.
        watcher.Created += (_, change) => created.Enqueue(change.Name!);
        var body = new byte[1 << 20];

        using var cut = new TcpClient("127.0.0.1", port);
        var stream = cut.GetStream();
        stream.Write(Encoding.ASCII.GetBytes(
            $"POST {MapServerPaths.UploadFile} HTTP/1.1\r\nHost: here\r\nContent-Type: multipart/form-data; boundary=cut\r\n"
            + $"Content-Length: {(2 * body.Length) + 200}\r\n\r\n--cut\r\n"
            + "Content-Disposition: form-data; name=\"file\"; filename=\"cut.map\"\r\n\r\n"));
        // Only one body of 1 MiB follows although the header announces two and 200 bytes, so the
        // server still waits for over 1 MiB.
        stream.Write(body);
        using (var whole = new MultipartFormDataContent { { new ByteArrayContent(body), "file", "whole.map" } })
        using (var client = new HttpClient())
        {
            var reply = client.PostAsync($"http://127.0.0.1:{port}{MapServerPaths.UploadFile}", whole).Result;
            Assert.Contains("\"code\"", reply.Content.ReadAsStringAsync().Result);
        }

        // Changes in one folder are told in order, so once the marker is seen, all that the upload made has been seen too.
        var marker = Path.Combine(Temporary, "marker");
        File.WriteAllText(marker, "");
        Assert.True(SpinWait.SpinUntil(() => created.Contains("marker"), Patience));
        Assert.Equal(["marker"], created);

        server!.Kill();
        server.WaitForExit();
        // Both sides are sorted, as GetFiles promises no order.
        Assert.Equal(before.Append(marker).Order(), Directory.GetFiles(Temporary).Order());
    }

    public void Dispose()
    {
        // The pattern fails for null and for a process that has exited, so a failed start is
        // skipped too.
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit();
        }

        server?.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>Starts the server on ports of the system's choosing, and returns that of the map server.</summary>
    private int Start()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameDriver).Assembly.Location, "server", "--data", Data])
        {
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = Temporary },
        };
        foreach (var port in new[] { "MapPort", "FilePort", "AccountPort", "ParameterPort" })
        {
            // Port 0 lets the system pick a free one, so the real number has to be read from the
            // output.
            start.Environment[$"TUMBLEBONES_Server__{port}"] = "0";
        }

        server = Process.Start(start)!;
        // ReadLine gives null when the process closes its standard error, which leads to the
        // exception below.
        while (server.StandardError.ReadLine() is { } line)
        {
            if (ListeningLine().Match(line) is { Success: true } match)
            {
                return int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("The server ended without listening.");
    }

    [GeneratedRegex(@"^Listening on .*: maps (\d+),")]
    private static partial Regex ListeningLine();
}
