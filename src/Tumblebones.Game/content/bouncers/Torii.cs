/*
 * Drives the gate from two things, isShowing and its height, checked on each physics step. The
 * trigger area sets isShowing when the gate is fully down; Rise then lifts it, holds it for five
 * seconds and clears the flag, after which Sink lowers it. The hit area works apart from this and
 * tosses one body for each rise.
 */
namespace Tumblebones.Game;

/// <summary>A gate that shoots out of the ground when the player comes near, and tosses whoever it meets.</summary>
public sealed class Torii : SceneObjectBase
{
    /// <summary>
    /// Local heights of the gate, 1.65 apart: about 0.17 seconds up at speed 10 and 0.66 down at
    /// 2.5.
    /// </summary>
    public const float MinHeight = -1.3f;
    public const float MaxHeight = 0.35f;

    private const float speed = 10;
    private const float SinkingSpeed = 2.5f;
    private const float RaisedSeconds = 5;
    private const float BaseForce = 75;
    /// <summary>
    /// Heights are floats moved by physics, so they are compared with a margin and not for
    /// equality.
    /// </summary>
    private const float HeightTolerance = 0.001f;

    [SceneEditorFloat(0.5f, 2, "力量")]
    public float force = 1;

    /// <summary>The moving gate.</summary>
    public Node torii = null!;

    public CollisionArea hitArea = null!;
    public CollisionArea trigger = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private Body rigid = null!;
    private bool isShowing;
    private bool isHited;
    private float timer;

    public override SceneObjectType type => SceneObjectType.Torii;
    public override EditorTool editorTool => EditorTool.Level;

    public override void Activate() { }

    public override void ResetState()
    {
        isHited = isShowing = false;
        timer = 0;
        StopAt(MinHeight);
    }

    protected override void OnCreate()
    {
        rigid = torii.Get<Body>();
        hitArea.onTriggerEnter += OnHitAreaEntered;
        trigger.onTriggerEnter += OnTriggerEntered;
    }

    protected override void OnPhysicsStep()
    {
        if (isShowing)
        {
            Rise();
        }
        else if (!IsAt(MinHeight))
        {
            Sink();
        }
    }

    private void Rise()
    {
        if (IsAt(MaxHeight))
        {
            // Time counts only at the top, so the climb doesn't shorten the five seconds.
            timer += Clock.Step;
            if (timer >= RaisedSeconds)
            {
                (isShowing, timer) = (false, 0);
            }
        }
        else if (torii.LocalPosition.Y > MaxHeight)
        {
            // A step may carry the gate past the top; it is set back to the exact height, so that
            // the next step finds it there and starts the timer.
            StopAt(MaxHeight);
        }
        else
        {
            rigid.Velocity = Vec2.Up * speed;
        }
    }

    private void Sink()
    {
        if (torii.LocalPosition.Y > MinHeight)
        {
            rigid.Velocity = Vec2.Down * SinkingSpeed;
        }
        else
        {
            StopAt(MinHeight);
        }
    }

    private bool IsAt(float height) => MathF.Abs(torii.LocalPosition.Y - height) < HeightTolerance;

    private void StopAt(float height)
    {
        torii.LocalPosition = torii.LocalPosition with { Y = height };
        rigid.Velocity = Vec2.Zero;
    }

    private void OnTriggerEntered(Collider other)
    {
        // A gate that is up or still sinking can't be set off again. Clearing isHited here is what
        // allows one toss in the new rise.
        if (Round.isActiva && !isShowing && IsAt(MinHeight) && (other.IsPlayer() || other.IsIntactVehicle()))
        {
            (isShowing, isHited) = (true, false);
        }
    }

    private void OnHitAreaEntered(Collider other)
    {
        if (!Round.isActiva || isHited || other.IsTrigger)
        {
            return;
        }

        var push = Node.Up * force * BaseForce;
        // A body that can't be punched doesn't use up the toss of this rise.
        if (!other.TryPunch(push))
        {
            return;
        }

        isHited = true;
        FxManager.instance.ShowFx(effect, other.Node.Position);
        PlaySound(sound);
        ReportHit(MapTaskType.Torii);
    }
}
