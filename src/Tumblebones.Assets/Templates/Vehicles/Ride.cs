namespace Tumblebones.Assets;

/// <summary>One vehicle's price and handling. A price of -1 means that it is not sold for that currency.</summary>
/// <param name="Thrust">The forward force at full charge. Keep it under two thirds of the weight, or the vehicle flies.</param>
/// <param name="TopSpeed">The speed at which the wheels roll at full charge.</param>
/// <param name="Toughness">The sudden change of speed that snaps the first part off.</param>
public sealed record Ride(
    VehicleType Type, string Folder, float Mass, float Thrust, float TopSpeed, float Toughness,
    int Coins, int Diamonds = -1, int Trophies = -1)
{
    public required Func<Chassis, Chassis> Build { get; init; }
    public required Func<Pose[]> Postures { get; init; }

    /// <summary>The frame's centre of mass. Low and forward, it keeps the nose down under a rider who stands on top.</summary>
    public Vec2 Balance { get; init; } = (0.35f, 0.6f);

    /// <summary>The tyres' friction. More speeds it up sooner, and lifts its nose.</summary>
    public float Grip { get; init; } = 0.4f;

    public float Bounce { get; init; }

    /// <summary>How strongly it resists tumbling.</summary>
    public float Steadiness { get; init; } = 1.5f;

    public (float Rate, float Damping) Springs { get; init; } = (12, 0.9f);
    public bool HasBonus { get; init; }
}
