namespace Tumblebones.Game;

/// <summary>
/// Gives a vehicle that drives in low gravity its usual weight while it is on the ground. Without that its motors turn it on
/// its back; in the air it stays light.
/// </summary>
public sealed class RoadHolding : Component
{
    private const float Reach = 1;

    public Vehicle vehicle = null!;
    public float usualGravityScale;

    private float mass;

    protected override void OnStart() => mass = vehicle.GetTotalMass();

    protected override void OnPhysicsStep()
    {
        var scale = vehicle.rigid.GravityScale;
        if (!vehicle.constantForce2d.Enabled || scale <= 0 || scale >= usualGravityScale)
        {
            return;
        }

        if (Physics.Raycast(Node.Position + Vec2.Up * Reach, Vec2.Down, 2 * Reach, Definition.groundMask).Hit)
        {
            vehicle.AddForce(Physics.Gravity * (usualGravityScale - scale) * mass);
        }
    }
}
