namespace Tumblebones.Game;

/// <summary>Where the map, account and parameter servers are. Without a host the game sends nothing.</summary>
public sealed record ServerSettings
{
    public string? Host { get; init; }

    public int MapPort { get; init; } = 9090;

    /// <summary>The port of plain file downloads: map files and resource bundles.</summary>
    public int FilePort { get; init; } = 80;

    public int AccountPort { get; init; } = 8080;

    public int ParameterPort { get; init; } = 7070;

    /// <summary>The game's code at the account server.</summary>
    public string GameCode { get; init; } = "6081359027";

    /// <summary>The game's identifier at the parameter server.</summary>
    public string ParameterId { get; init; } = "7a19d3b2f0e84c6b95a2e1d7083f4b5c";

    /// <summary>The address that the stand-in server listens on. The game does not read it.</summary>
    public string ListenAddress { get; init; } = "127.0.0.1";

    public bool HasHost => !string.IsNullOrWhiteSpace(Host);

    /// <summary>The address of a path (which begins with "/") on one of the ports, or null without a host.</summary>
    public string? Url(int port, string path)
    {
        if (!HasHost)
        {
            return null;
        }

        var host = Host!.Trim();
        var isBareIpV6 = Uri.CheckHostName(host) == UriHostNameType.IPv6 && !host.StartsWith('[');
        return isBareIpV6 ? $"http://[{host}]:{port}{path}" : $"http://{host}:{port}{path}";
    }
}
