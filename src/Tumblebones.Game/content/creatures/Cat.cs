/*
 * Runs a cat as a small state machine, in which ChangeState sets the state, its timer, the eyes
 * and the animator switches together. Activate starts the walk, and OnFrame then moves the cat or
 * counts down a rest or a fright, both of which lead back to walking. The player entering the
 * scare area starts a fright, while a contact that is hard enough kills. Once dead, the cat
 * ignores contacts and frights until ResetState or Activate gives it another state.
 */
namespace Tumblebones.Game;

/// <summary>Strolls with a rest at each end, bristles at the player, and is bowled over by a hard hit.</summary>
public sealed class Cat : CyclicMotionObject
{
    private const float FatalSpeed = 10;

    public float IdleTime = 2;
    public float ScaredTime = 2;
    public float BaseSpeed = 2;
    public Node deadEyes = null!;
    public Node normalEyes = null!;
    public Animator animator = null!;
    public CollisionArea scaredArea = null!;
    public Node deadEffect = null!;
    public SoundItem scaredSound = null!;
    public SoundItem deadSound = null!;

    private Body rigid = null!;
    private PolygonShape polygonCollider = null!;
    private float timer;

    public enum State
    {
        Idle,
        Walk,
        Scared,
        Dead,
    }

    public State state { get; private set; }
    public override SceneObjectType type => SceneObjectType.Cat;

    private bool isIdling => state == State.Idle;
    private bool isWalking => state == State.Walk;
    private bool isScareding => state == State.Scared;
    private bool isDead => state == State.Dead;

    public override void Activate()
    {
        base.Activate();
        ChangeState(State.Walk);
    }

    public override void ResetState()
    {
        Node.Active = true;
        // No time is passed, so the timer is zero and the first live frame in this state goes
        // straight on to Walk.
        ChangeState(State.Idle);
        // A touch by the player switches the shape off even when the cat survives it, so each
        // reset has to switch it on again.
        polygonCollider.Enabled = true;
        rigid.Kind = BodyKind.Static;
        base.ResetState();
    }

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight) => ChangeState(State.Idle, IdleTime);

    protected override void OnCreate()
    {
        (rigid, polygonCollider) = (Node.Get<Body>(), Node.Get<PolygonShape>());
        scaredArea.onTriggerEnter += OnScared;
    }

    protected override void OnFrame()
    {
        if (IsEditing)
        {
            return;
        }

        if (isDead)
        {
            GameUtillity.HideAfterOutOfView(Node);
        }
        else if (isWalking)
        {
            Move(speed * BaseSpeed * Clock.Delta);
        }
        else if ((timer -= Clock.Delta) <= 0)
        {
            // Idle and Scared share this countdown. With IdleTime at 2 the cat stands for about
            // two seconds before it walks on.
            ChangeState(State.Walk);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!Round.isActiva || isDead)
        {
            return;
        }

        // A player who only brushes the cat is never pushed along by it.
        if (contact.IsPlayer())
        {
            polygonCollider.Enabled = false;
        }

        // A relative speed of exactly 10 is still survived.
        if (contact.RelativeVelocity.Length <= FatalSpeed)
        {
            return;
        }

        ChangeState(State.Dead);
        polygonCollider.Enabled = false;
        GameUtillity.SetHitForceByCollision(rigid, contact);
        FxManager.instance.ShowFx(deadEffect, Node.Position, Node.Angle);
        PlaySound(deadSound);
        if (!contact.IsPlayer())
        {
            return;
        }

        ReportHit(MapTaskType.Cat);
        Hits.CountForAchievement("TotalCatHit", AchievementType.Cat);
    }

    private void OnScared(Collider other)
    {
        if (isDead || !other.IsWholePlayer())
        {
            return;
        }

        // This cuts short a walk or a rest, and another entry during a fright starts the two
        // seconds afresh.
        ChangeState(State.Scared, ScaredTime);
        PlaySound(scaredSound);
    }

    private void ChangeState(State next, float seconds = 0)
    {
        (state, timer) = (next, seconds);
        // The properties read below look at the state, so it must be assigned before the eyes and
        // switches are set.
        deadEyes.Active = isDead;
        normalEyes.Active = animator.Enabled = !isDead;
        animator.Set("Idle", isIdling);
        animator.Set("Walk", isWalking);
        animator.Set("Scared", isScareding);
    }
}
