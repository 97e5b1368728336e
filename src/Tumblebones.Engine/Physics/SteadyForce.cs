namespace Tumblebones.Engine;

/// <summary>Pushes the body on its node in every step for as long as it is enabled.</summary>
public sealed class SteadyForce : Component
{
    [Transient] private Body body = null!;

    /// <summary>In the body's own axes, which turn with it but are never mirrored.</summary>
    public Vec2 LocalForce { get; set; }

    protected override void OnCreate() => body = Node.Get<Body>();
    protected override void OnPhysicsStep() => body.AddLocalForce(LocalForce);
}
