namespace Tumblebones.Game;

/// <summary>How this build presents itself to stores and channels. It uses no advertising network, so it holds no keys.</summary>
public static class SDKData
{
    public const string AppVersion = "1.0.4";
    public const string AppName = "Tumblebones";
    public const string PackageName = "org.example.tumblebones";
    public const string Channel = "desktop";
}
