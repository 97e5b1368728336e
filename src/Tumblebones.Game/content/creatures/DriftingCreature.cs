/*
 * Gives its subclasses a patrol with a bob, a death and a revival. OnFrame calls Live while the
 * creature is alive, and once it is dead only looks for the moment to hide it. Subclasses decide
 * in their contact handlers when to call KnockAway, and ResetState brings the creature back.
 */
namespace Tumblebones.Game;

/// <summary>A creature that patrols in air or water until something knocks it out of the picture.</summary>
public abstract class DriftingCreature : CyclicMotionObject
{
    private const float SpeedBase = 10;
    private const float BobRate = 2;
    private const int PreloadedEffects = 3;

    public Node effect = null!;
    public SoundItem deathSound = null!;

    /// <summary>Has the switch "Dead".</summary>
    public Animator animator = null!;

    public bool isDead { get; private set; }

    protected Body rigid { get; private set; } = null!;

    /// <summary>How far it rises and sinks on its way.</summary>
    protected virtual float BobHeight => 0;

    public override void ResetState()
    {
        // Revive uses the body that OnCreate fetches, so a reset must not come before creation.
        Revive();
        base.ResetState();
        Node.Active = true;
    }

    protected void Revive()
    {
        isDead = false;
        rigid.Kind = BodyKind.Kinematic;
        rigid.Stop();
        animator.Set("Dead", false);
    }

    /// <summary>
    /// There is no check here for an earlier death. Callers test isDead first, or the effect and
    /// sound would play again.
    /// </summary>
    protected void KnockAway(Collider hitter)
    {
        isDead = true;
        animator.Set("Dead", true);
        GameUtillity.SetHitForceByCollider(rigid, hitter);
        FxManager.instance.ShowFx(effect, Node.Position, Node.Angle);
        PlaySound(deathSound);
    }

    /// <summary>One frame of life.</summary>
    protected virtual void Live()
    {
        Move(speed * SpeedBase * Clock.Delta);
        // The height is worked out afresh from the origin, which overrides any height that Move
        // gave. With a BobHeight of 1.5 the creature swings 1.5 either way about once in 3.14
        // seconds, and with 0 it is held level.
        Node.Position = Node.Position with { Y = origin.Y + BobHeight * MathF.Sin(BobRate * Clock.Time) };
    }

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight) { }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        rigid.Kind = BodyKind.Kinematic;
        FxManager.instance.Preloading(effect, PreloadedEffects);
    }

    protected override void OnFrame()
    {
        if (IsEditing)
        {
            return;
        }

        if (isDead)
        {
            GameUtillity.HideWhenUnseen(Node);
        }
        else
        {
            Live();
        }
    }
}
