/*
 * Drives a pendulum by pushing the ball sideways at each physics step, with isClockwise holding
 * the present direction. Activate records the poses, tilts the container and makes the bodies
 * dynamic; ResetState makes them static and restores what was recorded. A hit pushes the player
 * along the ball's heading, more weakly the more glancing it is.
 */
namespace Tumblebones.Game;

/// <summary>A driven pendulum, which swings to and fro or goes right round, and rams the ragdoll.</summary>
public sealed class WreckingBall : SceneObjectBase
{
    private const float MaxVelocity = 25;
    private const float AngleLimit = 45;
    private const float BaseForce = 100;
    private const float StartAngle = 60;
    private const float HitInterval = 0.5f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorEnum(typeof(Mode), "模式", sort = 1)]
    public Mode mode;

    /// <summary>The force that drives the ball.</summary>
    public float velocity;

    /// <summary>All that swings.</summary>
    public Node container = null!;

    /// <summary>The body that turns on the pivot.</summary>
    public Body root = null!;

    public Body ball = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private bool isClockwise;
    private Body[] rigids = [];

    [Transient]
    private TransformReset[] transResets = [];

    private Moment time;

    public enum Mode
    {
        Semicircle = 0,
        Clockwise = 1,
        Anticlockwise = 2,
    }

    public override SceneObjectType type => SceneObjectType.WreckingBall;

    public override void Activate()
    {
        // Recording comes before the tilt, so that a reset returns to the placed pose and not to
        // the tilted one.
        Array.ForEach(transResets, reset => reset.Record());
        container.LocalAngle = mode == Mode.Anticlockwise ? -StartAngle : StartAngle;
        Array.ForEach(rigids, rigid => rigid.Kind = BodyKind.Dynamic);
    }

    public override void ResetState()
    {
        container.LocalAngle = 0;
        // Static first, so that physics no longer moves the bodies when their poses are put back.
        Array.ForEach(rigids, rigid => rigid.Kind = BodyKind.Static);
        Array.ForEach(transResets, reset => reset.Reset());
    }

    protected override void OnCreate()
    {
        ball.Node.Get<CollisionArea>().onCollisionEnter += BallOnCollisionEnter;
        rigids = [.. Node.AllBelow<Body>()];
        transResets = Array.ConvertAll(rigids, rigid => new TransformReset(rigid.Node).Record());
    }

    protected override void OnPhysicsStep()
    {
        if (IsEditing)
        {
            return;
        }

        if (mode != Mode.Semicircle)
        {
            isClockwise = mode == Mode.Clockwise;
        }
        else if (MathF.Abs(root.Rotation) > AngleLimit)
        {
            // Between -45 and 45 degrees the last direction is kept: past 45 the push turns
            // negative, and it stays so until the swing passes -45.
            isClockwise = root.Rotation > 0;
        }

        ball.AddLocalForce(new Vec2(isClockwise ? -velocity : velocity, 0));
        // Caps the speed, which the steady push could otherwise go on raising.
        ball.Velocity = ball.Velocity.Limited(MaxVelocity);
    }

    private void BallOnCollisionEnter(Contact contact)
    {
        if (!Round.isActiva || !contact.IsPlayer() || !time.TryMark(HitInterval))
        {
            return;
        }

        ReportHit();
        var heading = ball.Velocity.Unit;
        // A head-on hit gives 1, one that is 60 degrees off gives 0.5, and a player beside or
        // behind the ball gives 0. At force 1 the push is then 100, 50 or 0.
        var squareness = MathF.Max(Vec2.Dot(heading, (Player.trans.Position - ball.Node.Position).Unit), 0);
        Player.AddForce(heading * squareness * BaseForce * force);
        FxManager.instance.ShowFx(effect, contact.Point);
        PlaySound(sound);
    }
}
