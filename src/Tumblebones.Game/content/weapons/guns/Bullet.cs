/*
 * Moves its node by hand in physics steps and strikes the first solid player part it overlaps,
 * after GatlingMachineGun has placed the pooled node and called Launch.
 */
namespace Tumblebones.Game;

/// <summary>Flies straight through everything, and hurts the player once.</summary>
public sealed class Bullet : MapComponent
{
    private const float BaseForce = 25;
    private const float BaseSpeed = 50;
    private const float MapMargin = 5;

    public float speed = 1;
    public float force = 1;
    public Trail trail = null!;

    private bool isHited;

    public void Launch(float speed, float force)
    {
        (this.speed, this.force, isHited) = (speed, force, false);
        trail.Clear();
    }

    protected override void OnPhysicsStep()
    {
        var place = Node.Position += Node.Right * (speed * BaseSpeed * Clock.Step);
        Node.Active = Round.map.IsInMapWithoutTop(place.X, place.Y, MapMargin);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (isHited || !other.IsSolidPlayer())
        {
            return;
        }

        // Stops a bullet that passes through several body parts from striking again; Launch clears
        // the flag when the pooled node is reused.
        isHited = true;
        other.Strike(Node.Right * force * BaseForce, force * BaseForce);
        Hits.Report(SceneObjectType.GatlingMachineGun, MapTaskType.GatlingMachineGun);
    }
}
