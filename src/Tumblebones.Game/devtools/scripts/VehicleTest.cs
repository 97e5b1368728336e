namespace Tumblebones.Game;

/// <summary>Names a vehicle's body and wheels, for looking at in a debugger. It does nothing.</summary>
public sealed class VehicleTest : Component
{
    public Axle wheel1 = null!;
    public Axle wheel2 = null!;
    public Body rigid = null!;
}
