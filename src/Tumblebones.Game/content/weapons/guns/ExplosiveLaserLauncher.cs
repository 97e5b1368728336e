/*
 * Runs a cycle of Idle, Aim, Restore and back to Idle, stepped by OnFrame. The trigger area starts
 * it from Idle and is ignored in the other states. At the end of Aim the single bolt node is put
 * at the muzzle and sent off, and its collision callback handles the explosion and the hit
 * independently of the gun's state.
 */
namespace Tumblebones.Game;

/// <summary>Aims for a moment, fires one bolt that explodes on whatever it meets, and cools down.</summary>
public sealed class ExplosiveLaserLauncher : Turret
{
    public const float AimDuration = 0.5f;

    private const float BaseForce = 100;
    private const float CoolDonw = 5;
    private const float BoltSpeed = 100;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorTrans(TriggerAreaLabel)]
    public CollisionArea triggerArea = null!;

    /// <summary>The barrel's pivot.</summary>
    public Node root = null!;

    /// <summary>The bolt.</summary>
    public CollisionArea laser = null!;

    public Node explosiveFx = null!;
    public Node launchFx = null!;
    public SoundItem readySound = null!;
    public SoundItem launchSound = null!;

    private State state;
    private float timer;
    private bool isRaised;

    private enum State
    {
        Idle = 0,
        Aim = 1,
        Restore = 2,
    }

    public override SceneObjectType type => SceneObjectType.ExplosiveLaser;

    protected override CollisionArea Area => triggerArea;

    public override void ResetState()
    {
        ChangeState(State.Idle);
        root.LocalAngles = Vec3.Zero;
        laser.Node.Active = explosiveFx.Active = launchFx.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        laser.onCollisionEnter += LaserOnEnter;
    }

    protected override void OnTargetEntered()
    {
        if (state != State.Idle)
        {
            return;
        }

        ChangeState(State.Aim);
        PlaySound(readySound);
    }

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (state == State.Aim)
        {
            Aim();
        }
        else if (state == State.Restore)
        {
            Restore();
        }
    }

    /// <summary>
    /// Zeroes the timer with the change, so the timer tells how long the current state has lasted.
    /// </summary>
    private void ChangeState(State next) => (state, timer) = (next, 0);

    private void Aim()
    {
        Track(root, BaseRotationSpeed);
        if (timer < AimDuration)
        {
            return;
        }

        Launch();
        ChangeState(State.Restore);
        isRaised = true;
    }

    private void Launch()
    {
        launchFx.Replay();
        laser.Node.Position = muzzle.Position;
        laser.Node.Replay();
        laser.Node.Get<Body>().Velocity = muzzle.Right * BoltSpeed;
        PlaySound(launchSound);
    }

    private void Restore()
    {
        // Lowering runs beside the cool-down. At 90 degrees a second even a barrel pointing
        // straight up is level after about 1 second of the 5. Clearing isRaised keeps the
        // animation trigger from firing again in the frames that follow.
        if (isRaised && Lower(root, BaseRotationSpeed / 2))
        {
            isRaised = false;
            animator.Fire("Restore");
        }

        if (timer > CoolDonw)
        {
            ChangeState(State.Idle);
        }
    }

    private void LaserOnEnter(Contact contact)
    {
        // Whatever was met ends the flight and shows the explosion; the push and the report are
        // for the player alone.
        laser.Node.Active = false;
        explosiveFx.Position = contact.Point;
        explosiveFx.Replay();
        PlaySound(AudioManager.instance.explosion, contact.Point);
        if (!contact.IsPlayer())
        {
            return;
        }

        Player.AddVelocity(muzzle.Right * force * BaseForce);
        ReportHit(MapTaskType.ExplosiveLaser);
    }
}
