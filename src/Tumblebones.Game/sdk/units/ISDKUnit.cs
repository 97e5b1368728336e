namespace Tumblebones.Game;

/// <summary>An interchangeable part behind the SDK facade, chosen by the SDK configuration.</summary>
public interface ISDKUnit
{
    public SDKUnitInfo? sdkInfo { get; set; }
}
