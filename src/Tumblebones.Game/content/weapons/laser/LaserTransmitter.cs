/*
 * Steps through Idle, Aim and Launch in OnFrame, with the trigger area starting the cycle from
 * Idle. Launch creates the first Laser, and the segments then call CreateLaser themselves for each
 * bounce, so the beam is a chain that draws on this object's usableLength and segments count.
 * Returning to Idle refills both and closes the pool, which is what makes the beam disappear after
 * duration seconds.
 */
namespace Tumblebones.Game;

/// <summary>Turns towards the player, then holds a beam that bounces off the terrain until its length is used up.</summary>
public sealed class LaserTransmitter : AreaWeapon
{
    public const float MaxLenght = 100;

    /// <summary>A beam that starts inside a wall bounces on the spot, without using up any length.</summary>
    public const int MaxSegments = 64;

    private const int PoolSize = 3;
    private const float AimDuration = 0.5f;
    private const float AimRate = 2.5f;

    private static readonly Vec2 LiquidFacingLeft = new(1.78f, 3);
    private static readonly Vec2 LiquidFacingRight = new(1.964748f, 2.960659f);

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(3.5f, 10, "持续时间", IsPositive = true)]
    public float duration = 5;

    [SceneEditorTrans(TriggerAreaLabel)]
    public CollisionArea trigger = null!;

    /// <summary>The joint that aims.</summary>
    public Node ikTarget = null!;

    /// <summary>The muzzle.</summary>
    public Node origin = null!;

    public Node laserTemplate = null!;
    public Node container = null!;
    public Node aimFx = null!;
    public Node launchFx = null!;
    public Node liquidFx = null!;
    public SoundItem aimSound = null!;
    public SoundItem launchSound = null!;
    /// <summary>
    /// Length left for the whole beam. Segments subtract from it as they bounce, and a growing
    /// segment compares its own length with the remainder.
    /// </summary>
    public float usableLength = MaxLenght;

    private GameObjectPool pool = null!;
    private State state;
    private float timer;
    private int segments;
    private bool _toLeft;

    public enum State
    {
        Idle = 0,
        Aim = 1,
        Launch = 2,
    }

    [SceneEditorBool("方向", "左", "右", sort = 3)]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.LaserTransmitter;

    protected override CollisionArea Area => trigger;

    public void SetDirection(bool isLeft)
    {
        _toLeft = isLeft;
        Node.SetScaleX(!isLeft);
        liquidFx.SetScaleX(!isLeft);
        liquidFx.LocalPosition = isLeft ? LiquidFacingLeft : LiquidFacingRight;
    }

    public void CreateLaser(Vec2 position, Vec2 direction)
    {
        // Past the limit the call does nothing, and the chain ends because no new segment exists
        // to bounce.
        if (segments++ < MaxSegments)
        {
            pool.Get()!.Get<Laser>().Launch(speed, force, position, direction, toLeft, this);
        }
    }

    /// <summary>
    /// Restarts the timer and shows the effect that belongs to the state. The refill and the
    /// closing of the pool are kept to Idle, because a beam must survive the whole of Launch.
    /// </summary>
    public void ChangeState(State state)
    {
        (this.state, timer) = (state, 0);
        aimFx.Active = state == State.Aim;
        launchFx.Active = state == State.Launch;
        if (state != State.Idle)
        {
            return;
        }

        (usableLength, segments) = (MaxLenght, 0);
        pool.CloseAll();
    }

    public void Aim()
    {
        // Facing left, the joint's zero points left, so half a turn is taken off: a player at 170
        // degrees gives a target of -10.
        var target = (Round.playerTrans.Position - Node.Position).Angle - (toLeft ? 180 : 0);
        // Turns by a part of what remains and not at a fixed speed. Aiming ends by time, so the
        // beam may leave before the joint points at the player.
        ikTarget.Angle += MathUtility.ShareOfTurn(Maths.TurnBetween(ikTarget.Angle, target), Clock.Delta * AimRate);
        if (timer <= AimDuration)
        {
            return;
        }

        ChangeState(State.Launch);
        Launch();
    }

    public void Launch()
    {
        // The side is set through the X scale and not by rotation, so Right has to be negated for
        // a beam to the left.
        CreateLaser(origin.Position, toLeft ? -origin.Right : origin.Right);
        PlaySound(launchSound);
    }

    public override void ResetState()
    {
        ChangeState(State.Idle);
        ikTarget.Angles = Vec3.Zero;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Three segments are made ready; a beam with more bounces makes the pool grow, bounded by
        // MaxSegments.
        pool = GameObjectPool.Within(container, laserTemplate, PoolSize, grows: true);
    }

    protected override void OnTargetEntered()
    {
        if (state != State.Idle)
        {
            return;
        }

        ChangeState(State.Aim);
        PlaySound(aimSound);
    }

    protected override void OnFrame()
    {
        timer += Clock.Delta;
        if (state == State.Aim)
        {
            Aim();
        }
        else if (state == State.Launch && timer >= duration)
        {
            ChangeState(State.Idle);
        }
    }
}
