/*
 * Waits on its cactus until the player enters triggerArea, then flies straight until it is well
 * out of view. OnAreaEntered sets isLaunching, which lets OnPhysicsStep move it and OnOverlapBegin
 * strike. The cactus passes in speed and force through SetValue and calls ResetState to put the
 * thorn back.
 */
namespace Tumblebones.Game;

/// <summary>Shoots off along its own axis when the player enters its area, and hurts once.</summary>
public sealed class CactusThorn : MapComponent
{
    private const float BaseSpeed = 50;
    private const float BaseForce = 25;
    private const float ViewMargin = 10;

    public float speed = 1;
    public float force = 1;
    public CollisionArea triggerArea = null!;
    public SoundItem sound = null!;

    private TransformReset reset = null!;
    private bool isHited;
    private bool isLaunching;

    /// <summary>Where it points as a viewer sees it, also on a mirrored cactus.</summary>
    private Vec2 Heading => Node.Right * Maths.Sign(Node.WorldScale.X);

    public void SetValue(float speed, float force) => (this.speed, this.force) = (speed, force);

    public void ResetState()
    {
        // The flight may have switched the node off.
        Node.Active = true;
        isHited = isLaunching = false;
        reset.Reset();
    }

    protected override void OnCreate()
    {
        // Recorded in local space, so a reset returns the thorn to its place on the cactus
        // wherever the cactus stands by then.
        reset = new TransformReset(Node, Space.Self).Record();
        triggerArea.onTriggerEnter += OnAreaEntered;
    }

    protected override void OnPhysicsStep()
    {
        if (!isLaunching)
        {
            return;
        }

        Node.Position += Heading * (speed * BaseSpeed * Clock.Step);
        var camera = Round.gameCamera;
        var view = new Rect(camera.viewLeft, camera.viewBottom, camera.viewWidth, camera.viewHeigth);
        // The thorn is switched off once its position is more than 10 units outside the camera's
        // view.
        Node.Active = view.Grown(ViewMargin).Contains(Node.Position);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        // Touching a resting thorn does nothing, and isHited limits a flight to one strike.
        if (!isLaunching || isHited || !other.IsSolidPlayer())
        {
            return;
        }

        isHited = true;
        other.Strike(Heading * force * BaseForce, force * BaseForce);
        Hits.Report(SceneObjectType.Cactus, MapTaskType.CactusThorn);
    }

    private void OnAreaEntered(Collider other)
    {
        if (isLaunching || !Round.isActiva || !other.IsPlayer())
        {
            return;
        }

        isLaunching = true;
        PlaySound(sound);
    }
}
