namespace Tumblebones.Game;

/// <summary>The SDK configuration: the units and their selections.</summary>
public sealed class SDKConfigData
{
    public List<SDKUnitState> allState = [];

    public List<SDKUnitState> GetAllSDKState() => allState;
}
