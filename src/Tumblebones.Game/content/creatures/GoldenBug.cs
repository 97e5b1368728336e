/*
 * Moves a bug between two points, with ChangeState setting the state, the timer and the walk
 * animation together. Reaching a point starts a rest, and OnFrame counts that down and sets the
 * bug walking again. A hard contact with any body removes it at once, and Dead then lasts until
 * ResetState or Activate changes the state.
 */
namespace Tumblebones.Game;

/// <summary>Walks to its end point and back, resting at each, until any body squashes it. Only the player scores.</summary>
public sealed class GoldenBug : CyclicFreeMotionObject
{
    private const float FatalSpeed = 10;

    public float IdleTime;
    public float BaseSpeed = 100;
    public Animator animator = null!;
    public Node deadEffect = null!;
    public SoundItem sound = null!;

    private State state;
    private float timer;

    private enum State
    {
        Idle = 0,
        Walk = 1,
        Dead = 2,
    }

    public override SceneObjectType type => SceneObjectType.GoldenBug;

    public override void Activate()
    {
        base.Activate();
        ChangeState(State.Walk);
    }

    public override void ResetState()
    {
        Node.Active = true;
        Node.SetScaleX(true);
        ChangeState(State.Idle);
        rigid.Kind = BodyKind.Kinematic;
        base.ResetState();
    }

    protected override void OnMovedToTarget(bool isEnd)
    {
        ChangeState(State.Idle);
        // The bug faces forwards on the way out, as ResetState leaves it. At the end point isEnd
        // is true and it is turned round; back at the start it is turned forwards again.
        Node.SetScaleX(!isEnd);
    }

    protected override void OnFrame()
    {
        if (IsEditing)
        {
            return;
        }

        if (state == State.Walk)
        {
            Move(speed * BaseSpeed * Clock.Delta);
        }
        else if (state == State.Idle && (timer -= Clock.Delta) <= 0)
        {
            ChangeState(State.Walk);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        // The speed must be above 10, so a slower touch leaves the bug walking. The test for Dead
        // keeps one squashing from scoring twice.
        if (!Round.isActiva || state == State.Dead || contact.RelativeVelocity.Length <= FatalSpeed)
        {
            return;
        }

        ChangeState(State.Dead);
        Node.Active = false;
        FxManager.instance.ShowFx(deadEffect, Node.Position, Node.Angle);
        PlaySound(sound);
        if (contact.IsPlayer())
        {
            ReportHit(MapTaskType.GoldenBug);
        }
    }

    private void ChangeState(State next)
    {
        (state, timer) = (next, IdleTime);
        // The timer is refilled on every change, but only Idle runs it down. An IdleTime of zero
        // ends the rest on the next frame.
        animator.Set("Walk", state == State.Walk);
        if (state != State.Walk)
        {
            // Move is not called outside Walk, so any velocity left on the body would carry the
            // bug on through its rest.
            rigid.Stop();
        }
    }
}
