/*
 * Hangs the ladle from dynamic bodies and pours only after the interval has passed and the ladle
 * is nearly upright. Entering the pouring state freezes both bodies and switches on the stream and
 * its trigger; each frame then lowers the end point until it meets the ground. After the flow the
 * bodies are released for a rest, and the return to the normal state puts the end point and the
 * hanging pose back, both recorded on creation.
 */
namespace Tumblebones.Game;

/// <summary>A hanging ladle. Whenever it hangs still it pours a stream that presses the player down.</summary>
public sealed class HotMetal : LiquidJet<HotMetal.State>
{
    private const float MaxLenght = 50;
    private const float LiquidSpeed = 3.5f;
    private const float BaseForce = 5;

    /// <summary>Degrees from upright within which the ladle pours.</summary>
    private const float StillAngle = 3;

    [SceneEditorFloat(2.5f, 10, "时间间隔", IsPositive = true)]
    public float interval;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force;

    /// <summary>The hanger.</summary>
    public Body rootParent = null!;

    /// <summary>The ladle.</summary>
    public Body root = null!;

    /// <summary>The spout.</summary>
    public Node origin = null!;

    public CollisionArea triggerArea = null!;
    public Node hitFx = null!;

    private BoxShape triggerBox = null!;
    [Transient] private TransformReset[] hangingPose = [];

    public enum State
    {
        Normal = 0,
        Dumping = 1,
        Finish = 2,
    }

    public override SceneObjectType type => SceneObjectType.HotMetal;

    public override void Activate() => SetKind(BodyKind.Dynamic);

    public override void ResetState()
    {
        // The order matters: entering the normal state makes the bodies dynamic, so they must be
        // made static afterwards or the ladle would swing before it is armed.
        ChangeState(State.Normal);
        SetKind(BodyKind.Static);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hangingPose =
            [new TransformReset(rootParent.Node, Space.Self).Record(), new TransformReset(root.Node, Space.Self).Record()];
        triggerBox = triggerArea.Node.Get<BoxShape>();
        triggerArea.onTriggerStay += PressDown;
    }

    protected override void OnStateEntered()
    {
        var isDumping = state == State.Dumping;
        SetKind(isDumping ? BodyKind.Static : BodyKind.Dynamic);
        liquidFx.Node.Active = triggerArea.Node.Active = isDumping;
        hitFx.Active = false;
        if (state != State.Normal)
        {
            return;
        }

        endPointReset.Reset();
        // This runs in every cycle, not only on a restart, so each wait begins from the recorded
        // pose, whatever swing the ladle had.
        foreach (var pose in hangingPose)
        {
            pose.Reset();
        }
    }

    protected override void Advance()
    {
        switch (state)
        {
            // TurnBetween gives a signed turn, so a rotation of 358 counts as -2 and passes, while
            // 5 does not. A ladle still swinging when the interval ends stays in this state and
            // pours on the first frame within the limit.
            case State.Normal when HasLasted(interval) && MathF.Abs(Maths.TurnBetween(0, root.Rotation)) <= StillAngle:
                ChangeState(State.Dumping);
                Pour();
                break;
            case State.Dumping when HasLasted(Duration):
                ChangeState(State.Finish);
                break;
            case State.Dumping:
                Pour();
                break;
            case State.Finish when HasLasted(Wait):
                ChangeState(State.Normal);
                break;
        }
    }

    private void Pour()
    {
        var ground = Physics.Raycast(origin.Position, Vec2.Down, MaxLenght, Definition.groundMask);
        var end = endPoint.Position + Vec2.Down * (LiquidSpeed * Clock.Delta);
        // With ground at a height of 2, a step that would end at 1.95 is set back to 2 and the
        // splash comes on. Without ground in range the end point keeps falling until the flow
        // ends.
        if (ground.Hit && end.Y <= ground.Point.Y)
        {
            end.Y = ground.Point.Y;
            hitFx.Active = true;
        }

        endPoint.Position = end;
        // With the end point at a local height of -6, the box runs from -7 to 0: one unit past the
        // end of the stream, height 7, offset -3.5.
        Stretch(triggerBox, width: 1, bottom: -MathF.Abs(endPoint.LocalPosition.Y) - 1, top: 0);
    }

    private void PressDown(Collider other)
    {
        if (Round.isActiva && other.IsSolidPlayer())
        {
            Player.AddForce(Vec2.Down * force * BaseForce);
        }
    }

    private void SetKind(BodyKind kind) => rootParent.Kind = root.Kind = kind;
}
