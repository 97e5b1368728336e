namespace Tumblebones.Game;

/// <summary>The records of all vehicles.</summary>
[Shared]
public sealed class VehicleGroup
{
    public List<VehicleConfig> vehicles = [];
}
