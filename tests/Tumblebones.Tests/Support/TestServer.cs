using System.Net;
using Tumblebones.Server;

namespace Tumblebones.Tests;

/// <summary>Starts the real stand-in server on free ports, so that test processes can run side by side.</summary>
public static class TestServer
{
    /// <param name="clock">The server's clock, which stands still unless the test moves it.</param>
    /// <param name="limits">How bodies must arrive; the server's own unless given.</param>
    internal static Task<StandInServer> StartAsync(string folder, TestClock? clock = null, BodyLimits? limits = null) =>
        StandInServer.StartAsync(
            folder, At(new IPEndPoint(IPAddress.Loopback, 0)), clock ?? new TestClock(), limits ?? BodyLimits.Default);

    /// <summary>Settings that send every client of the game to one port of this machine.</summary>
    public static ServerSettings At(EndPoint endPoint)
    {
        var port = ((IPEndPoint)endPoint).Port;
        return new ServerSettings
        {
            Host = "127.0.0.1",
            MapPort = port,
            FilePort = port,
            AccountPort = port,
            ParameterPort = port,
        };
    }

    /// <summary>Midnight would empty the day's ranks in the middle of a test, so time moves only when a test says.</summary>
    public sealed class TestClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
