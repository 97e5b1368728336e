/*
 * Cycles through rest, eruption and drying for as long as a try runs: the interval, then 15
 * seconds of flow, then 5 of drying. Advance picks the next state, and ChangeState zeroes the
 * timer and calls OnStateEntered, which switches the effects and the trigger. During an eruption
 * the end point climbs and the trigger box is stretched after it, so the lift reaches as high as
 * the visible jet.
 */
namespace Tumblebones.Game;

/// <summary>Plays on a timer, with a jet that slowly grows and lifts the player by the spine.</summary>
public sealed class Fountain : LiquidJet<Fountain.State>
{
    /// <summary>A height in the world, not above the fountain.</summary>
    private const float MaxHeight = 65;

    private const float LiquidSpeed = 1;
    private const float BaseForce = 3;

    [SceneEditorFloat(2.5f, 10, "时间间隔", IsPositive = true)]
    public float interval;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force;

    public CollisionArea triggerArea = null!;

    private BoxShape boxCollider = null!;

    public enum State
    {
        Normal = 0,
        Eruption = 1,
        Finish = 2,
    }

    public override SceneObjectType type => SceneObjectType.Fountain;

    public override void Activate() { }
    public override void ResetState() => ChangeState(State.Normal);

    protected override void OnCreate()
    {
        base.OnCreate();
        boxCollider = triggerArea.Node.Get<BoxShape>();
        triggerArea.onTriggerStay += Lift;
    }

    protected override void OnStateEntered()
    {
        triggerArea.Node.Active = endPoint.Active = state == State.Eruption;
        liquidFx.Node.Active = state != State.Normal;
        if (state == State.Normal)
        {
            endPointReset.Reset();
        }
        else if (state == State.Finish)
        {
            liquidFx.Dry();
        }
    }

    protected override void Advance()
    {
        if (state == State.Normal && HasLasted(interval))
        {
            ChangeState(State.Eruption);
        }
        else if (state == State.Eruption && HasLasted(Duration))
        {
            ChangeState(State.Finish);
        }
        else if (state == State.Finish && HasLasted(Wait))
        {
            ChangeState(State.Normal);
        }

        // Tested apart from the transitions above, so the jet already grows in the frame in which
        // it erupts.
        if (state == State.Eruption)
        {
            Grow();
        }
    }

    private void Grow()
    {
        var end = endPoint.Position;
        // An end point that starts above the limit is left where it is, not pulled down.
        if (end.Y < MaxHeight)
        {
            endPoint.Position = end with { Y = MathF.Min(end.Y + LiquidSpeed * Clock.Delta, MaxHeight) };
        }

        // With the end point 4 units up, the box runs from -1 to 4: height 5, offset 1.5. Stretch
        // ignores changes under 0.1, so the box follows in small steps.
        Stretch(boxCollider, width: 2, bottom: -1, top: MathF.Abs(endPoint.LocalPosition.Y));
    }

    private void Lift(Collider other)
    {
        if (Round.isActiva && other.IsPlayerPary(BodyType.Spine))
        {
            Player.AddForce(Vec2.Up * force * BaseForce);
        }
    }
}
