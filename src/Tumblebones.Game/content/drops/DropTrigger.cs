/*
 * Holds its targets still as static bodies and releases them together when the player enters the
 * area. Drop starts each target and makes its body dynamic, while ResetState freezes them and puts
 * them back in the recorded places. The flag isDroped allows one release between resets.
 */
namespace Tumblebones.Game;

/// <summary>Holds a set of objects up, and lets go of them all when the player enters its area. Once in a try.</summary>
public sealed class DropTrigger : SceneObjectBase
{
    public float speed;
    public float force;
    public float torque = 100;

    /// <summary>Children of the trigger.</summary>
    public Node[] targets = [];

    public CollisionArea triggerArea = null!;
    public SoundItem releaseSound = null!;

    private bool isDroped;

    [Transient] private TransformReset[] places = [];

    public override SceneObjectType type => SceneObjectType.DropTrigger;

    protected override bool HasPropertyBar => false;

    public override void Activate()
    {
        foreach (var place in places)
        {
            // This replaces the places taken in OnCreate, so it must run while the targets still
            // hang where a reset should return them.
            place.Record();
        }
    }

    public override void ResetState()
    {
        isDroped = false;
        foreach (var target in targets)
        {
            // A dropped object that has faded out has switched its own node off.
            target.Active = true;
            target.TryGet<DropObject>()?.Restore();
            target.TryGet<Body>()?.Kind = BodyKind.Static;
        }

        foreach (var place in places)
        {
            place.Reset();
        }
    }

    protected override void OnCreate()
    {
        triggerArea.onTriggerEnter += Drop;
        places = Array.ConvertAll(targets, target => new TransformReset(target, Space.Self).Record());
    }

    private void Drop(Collider other)
    {
        if (isDroped || !Round.isActiva || !other.IsPlayer())
        {
            return;
        }

        isDroped = true;
        PlaySound(releaseSound, other.Node.Position);
        foreach (var target in targets)
        {
            // Targets may lack any of these components, and the step concerned is then passed
            // over.
            target.TryGet<IDroppableObject>()?.GeneratorInit(target.Position, speed, force, torque);
            target.TryGet<Collider>()?.Enabled = true;
            target.TryGet<Body>()?.Kind = BodyKind.Dynamic;
        }
    }
}
