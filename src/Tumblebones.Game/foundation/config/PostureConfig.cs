/*
 * Finds a pose: normal on foot, otherwise by index in the vehicle's first group; no group gives
 * null, but a bad index throws.
 */
namespace Tumblebones.Game;

/// <summary>One character's postures: on foot, and on each vehicle.</summary>
[Shared]
public sealed class PostureConfig
{
    public const int PosturesPerVehicle = 8;

    public PostureData normal = new();
    public List<PostureGroup> postures = [];

    public PostureData? GetPosture(VehicleType vehicleType, int postureIndex) =>
        vehicleType == VehicleType.None
            ? normal
            : postures.Find(group => group.vehicleType == vehicleType)?.postures[postureIndex];
}
