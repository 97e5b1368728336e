namespace Tumblebones.Game;

/// <summary>What a unit is told when it is made.</summary>
public sealed class SDKUnitInfo
{
    public string version = "";
}
