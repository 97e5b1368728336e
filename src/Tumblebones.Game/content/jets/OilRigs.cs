/*
 * Waits in the normal state until the player enters the trigger, then erupts for 15 seconds, dries
 * for 5 and is ready to be struck again. While it erupts, each frame raises the end point towards
 * the nearest ground overhead and fits the force box to it. State changes go through ChangeState,
 * whose call to OnStateEntered keeps the effects, the box and the end point in step with the
 * state.
 */
namespace Tumblebones.Game;

/// <summary>Strikes oil when the player passes. The gush grows up to the next ceiling and lifts the player.</summary>
public sealed class OilRigs : LiquidJet<OilRigs.State>
{
    /// <summary>From the foot to where the gush comes out. The lift acts inside the derrick too.</summary>
    public const float DerrickHeight = 8;

    private const float Speed = 15;
    private const float MaxHeight = 35;
    private const float BaseForce = 0.75f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force;

    [SceneEditorTrans("触发器")]
    public CollisionArea trigger = null!;

    public CollisionArea forceArea = null!;

    /// <summary>The top of the derrick, where the end point rests.</summary>
    public Node origin = null!;

    public Node endPointFx = null!;

    private BoxShape forceBox = null!;

    public enum State
    {
        Normal = 0,
        Eruption = 1,
        Finish = 2,
    }

    public override SceneObjectType type => SceneObjectType.OilRigs;

    /// <summary>
    /// Replaces the pose recorded on creation, so later resets return the end point to where it was
    /// at arming.
    /// </summary>
    public override void Activate() => endPointReset.Record();
    public override void ResetState() => ChangeState(State.Normal);

    protected override void OnCreate()
    {
        base.OnCreate();
        forceBox = forceArea.Node.Get<BoxShape>();
        trigger.onTriggerEnter += Strike;
        forceArea.onTriggerStay += Lift;
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(trigger.Node, TriggerAreaLabel);

    protected override void OnStateEntered()
    {
        // The force area stays on while the gush dries, but Lift checks for the eruption itself,
        // so the player is no longer carried then.
        liquidFx.Node.Active = forceArea.Node.Active = state != State.Normal;
        endPointFx.Active = state == State.Eruption;
        if (state == State.Normal)
        {
            endPointReset.Reset();
        }
        else if (state == State.Eruption)
        {
            // The box may still have the height of the last gush, so it is fitted before the first
            // Grow.
            FitForceBox();
        }
        else
        {
            liquidFx.Dry();
        }
    }

    protected override void Advance()
    {
        if (state == State.Eruption)
        {
            Grow();
            if (HasLasted(Duration))
            {
                ChangeState(State.Finish);
            }
        }
        else if (state == State.Finish && HasLasted(Wait))
        {
            ChangeState(State.Normal);
        }
    }

    private void Grow()
    {
        var ceiling = Physics.Raycast(origin.Position, Vec2.Up, MaxHeight, Definition.groundMask);
        // With the origin at 10 and a ceiling 12 above it the limit is 22; with none in range it
        // is 45. The ray is cast anew each frame, so a ceiling that comes down pushes the gush
        // down too.
        var limit = origin.Position.Y + (ceiling.Hit ? ceiling.Distance : MaxHeight);
        endPoint.Position = endPoint.Position with { Y = MathF.Min(endPoint.Position.Y + Speed * Clock.Delta, limit) };
        FitForceBox();
    }

    /// <summary>
    /// Adding the derrick's height makes the box start at the foot: an end point at a local height
    /// of 4 gives a top of 12 and an offset of 6.
    /// </summary>
    private void FitForceBox() => Stretch(forceBox, width: 1, bottom: 0, top: endPoint.LocalPosition.Y + DerrickHeight);

    private void Strike(Collider other)
    {
        // Passing again during the flow or the drying neither restarts nor prolongs the gush.
        if (Round.isActiva && state == State.Normal && other.IsPlayer())
        {
            ChangeState(State.Eruption);
        }
    }

    private void Lift(Collider other)
    {
        if (Round.isActiva && state == State.Eruption && other.IsSolidPlayer())
        {
            Player.AddForce(Vec2.Up * force * BaseForce);
        }
    }
}
