/*
 * The ball waits as a kinematic body until a solid player overlaps the launcher, which starts the
 * Launch routine. That makes the ball dynamic, and from then on OnPhysicsStep renews its climbing
 * speed until LaunchSeconds have passed and isExitArea leaves it to the physics. Meanwhile
 * OnBallHit passes the climb on to the player or a vehicle. The ball's Kind thus tells whether it
 * has been fired, and ResetState must restore it together with the flags and the recorded pose.
 */
namespace Tumblebones.Game;

/// <summary>A plunger that fires its ball straight up, once in a try, and the player with it.</summary>
public sealed class SteelBallLauncher : MapPiece
{
    public const string BallName = "SteelBall";

    private const float FiringDelay = 0.25f;
    private const float PlungerDelay = 0.1f;
    private const float PlungerSeconds = 1.5f;
    /// <summary>
    /// The forced climb covers about velocity * 3, so a velocity of 10 gives some 30 units.
    /// </summary>
    private const float LaunchSeconds = 3;
    private const float PushInterval = 0.1f;

    /// <summary>The speed at which the ball climbs throughout its launch.</summary>
    public float velocity;

    public Body ball = null!;
    public Animator animator = null!;
    public SoundItem sound = null!;
    public float characterForce = 3.5f;
    public float vehicleForce = 50;

    private bool isLaunched;
    private bool isExitArea;
    private TransformReset ballTransReset = null!;
    private Moment hitTime;
    private float timer;

    private Vec2 Climb => Vec2.Up * velocity;

    public override void ResetState()
    {
        timer = 0;
        // A Launch still waiting in a delay would otherwise fire the ball after the reset.
        StopRoutines();
        isLaunched = isExitArea = false;
        ballTransReset.Reset();
        ball.Kind = BodyKind.Kinematic;
        ball.Stop();
        if (animator.State != BoxGlove.RestState)
        {
            animator.Fire("Reset");
        }
    }

    protected override void OnCreate()
    {
        ballTransReset = new TransformReset(ball.Node).Record();
        ball.Node.Get<CollisionArea>().onCollisionEnter += OnBallHit;
    }

    protected override void OnStart()
    {
        base.OnStart();
        EditorManager.instance?.onEnterEdit += ResetState;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Pairs with OnStart; without it the manager would go on calling ResetState on a destroyed
        // launcher.
        EditorManager.instance?.onEnterEdit -= ResetState;
    }

    protected override void OnPhysicsStep()
    {
        if (ball.Kind != BodyKind.Dynamic || isExitArea)
        {
            return;
        }

        // Written anew each step, so neither gravity nor a collision slows the ball for longer
        // than one step.
        ball.Velocity = Climb;
        timer += Clock.Step;
        isExitArea = timer > LaunchSeconds;
    }

    protected override void OnOverlapBegin(Collider other)
    {
        // Only ResetState clears isLaunched, which limits the launcher to one shot a try.
        if (isLaunched || !Round.isActiva || !other.IsSolidPlayer())
        {
            return;
        }

        isLaunched = true;
        Run(Launch());
    }

    private IEnumerator<Wait> Launch()
    {
        // Counted from the overlap, the ball leaves at 0.25 seconds, the plunger moves at 0.35 and
        // is called back at 1.85.
        yield return Wait.Seconds(FiringDelay);
        ball.Kind = BodyKind.Dynamic;
        ball.Velocity = Climb;
        PlaySound(sound);
        yield return Wait.Seconds(PlungerDelay);
        animator.Fire("Middle");
        yield return Wait.Seconds(PlungerSeconds);
        animator.Fire("Reset");
    }

    private void OnBallHit(Contact contact)
    {
        if (contact.IsPlayer())
        {
            Hits.CountTask(MapTaskType.SteelBall);
        }

        // A ball that still waits on its plunger is kinematic, and would fly off for good if it were given a velocity.
        if (isExitArea || ball.Kind != BodyKind.Dynamic)
        {
            return;
        }

        // Several parts of the ragdoll can strike within moments, and each lift adds to the speed,
        // so lifts are kept more than 0.1 seconds apart.
        if (contact.IsPlayer() && hitTime.Age > PushInterval)
        {
            hitTime.Mark();
            LiftPlayer();
        }
        else if (contact.IsVehicle() && !Player.isConnectingVehicle)
        {
            // A vehicle without the player connected takes over the ball's speed and stays
            // uncrushed.
            contact.Other.Body?.Velocity = ball.Velocity;
        }
        else if (contact.IsVehicle() && Round.vehicle is { } vehicle)
        {
            vehicle.Crush();
            // Multiplying by the mass cancels it out, so heavy and light vehicles gain the same
            // speed.
            vehicle.AddForce(Climb * vehicleForce * vehicle.GetTotalMass());
            LiftPlayer();
        }
    }

    private void LiftPlayer()
    {
        ball.Velocity = Climb;
        // This adds to the present speed: a velocity of 10 at the default 3.5 gives 35 more
        // upwards.
        Player.AddVelocity(Climb * characterForce);
    }
}
