namespace Tumblebones.Assets;

/// <summary>Offers the SDK configuration file as the text that the SDK layer loads.</summary>
internal static class SdkConfiguration
{
    [Resource("Configs/SDKConfig")]
    private static string Text() => Library.ReadFile("Config/SDKConfig.json");
}
