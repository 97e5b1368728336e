using Tumblebones.Server;

namespace Tumblebones.Tests;

/// <summary>Starts the real stand-in server on free ports, so that test processes can run side by side.</summary>
public static class TestServer
{
    public static Task<StandInServer> StartAsync(string folder) =>
        StandInServer.StartAsync(folder, new ServerSettings { MapPort = 0, FilePort = 0, AccountPort = 0, ParameterPort = 0 });
}
