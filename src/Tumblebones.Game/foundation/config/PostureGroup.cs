namespace Tumblebones.Game;

/// <summary>A character's postures on one vehicle, by posture index.</summary>
[Shared]
public sealed class PostureGroup
{
    public VehicleType vehicleType;
    public List<PostureData> postures = [];
}
