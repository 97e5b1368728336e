/*
 * Runs a strike through three states: a player in the trigger makes Lunge go from Normal to
 * Extend, OnFrame then moves overhang out and back, and the return to Normal lets the next lunge
 * start. RefreshPosition derives neck, collider and head from overhang and from the sizes read in
 * OnCreate, which therefore has to run first. Butt pushes only during Extend, not while the head
 * draws back.
 */
namespace Tumblebones.Game;

/// <summary>A dragon of water that shoots its head out at a player who comes near, and butts player or vehicle away.</summary>
public sealed class WaterDragon : SceneObjectBase
{
    public const float MinLenght = 7;

    private const float MaxLenght = 12.6f;
    private const float BaseSpeed = 25;
    private const float BaseForce = 75;
    private const float HitPause = 0.5f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force;

    public Node head = null!;
    public Node eyeNormal = null!;
    public Node eyeAngry = null!;

    /// <summary>The neck, which grows forward from its pivot.</summary>
    public SpriteView spriteRenderer = null!;

    public BoxShape boxCollider = null!;
    public CollisionArea hitArea = null!;
    public CollisionArea trigger = null!;
    public SoundItem sound = null!;
    public Node effect = null!;

    private bool _toLeft;
    private bool isSended;
    private float overhang;
    private Moment lastHitTime;
    private Vec2 initialSize;
    private Vec2 initialPos;

    public enum State
    {
        Normal = 0,
        Extend = 1,
        Back = 2,
    }

    [SceneEditorBool("方向", "左", "右")]
    public bool toLeft { get => _toLeft; set => SetDirection(value); }

    public State state { get; private set; }

    public override SceneObjectType type => SceneObjectType.WaterDragon;

    public override void Activate() { }

    public override void ResetState()
    {
        ChangeState(State.Normal);
        isSended = false;
    }

    public void SetDirection(bool toLeft)
    {
        _toLeft = toLeft;
        Node.SetScaleX(!toLeft);
    }

    /// <summary>
    /// Extend and Back leave overhang as it is, so the retreat starts from where the neck stopped.
    /// Normal sets it to zero and restores the resting pose.
    /// </summary>
    public void ChangeState(State next)
    {
        state = next;
        eyeAngry.Active = next == State.Extend;
        eyeNormal.Active = next != State.Extend;
        if (next != State.Normal)
        {
            return;
        }

        overhang = 0;
        RefreshPosition();
    }

    public void RefreshPosition()
    {
        // The box is centred at half the length, which keeps its near edge on the pivot: a length
        // of 10 gives an offset of 5 and a span from 0 to 10.
        var length = initialSize.X + overhang;
        spriteRenderer.Size = initialSize with { X = length };
        (boxCollider.Size, boxCollider.Offset) = (boxCollider.Size with { X = length }, new Vec2(length / 2, 0));
        head.LocalPosition = initialPos + Vec2.Right * overhang;
    }

    protected override void OnCreate()
    {
        (initialSize, initialPos) = (spriteRenderer.Size, head.LocalPosition);
        hitArea.onCollisionEnter += Butt;
        trigger.onTriggerEnter += Lunge;
    }

    protected override void OnFrame()
    {
        if (state == State.Normal)
        {
            return;
        }

        // Full reach is 12.6 - 7 = 5.6, which at 25 units a second takes about 0.22 seconds each
        // way.
        var goal = state == State.Extend ? MaxLenght - MinLenght : 0;
        overhang = Maths.MoveTowards(overhang, goal, BaseSpeed * Clock.Delta);
        RefreshPosition();
        // Exact equality relies on MoveTowards landing on the goal itself in its last step.
        if (overhang == goal)
        {
            ChangeState(state == State.Extend ? State.Back : State.Normal);
        }
    }

    private void Lunge(Collider other)
    {
        if (!Round.isActiva || state != State.Normal || !other.IsPlayer())
        {
            return;
        }

        ChangeState(State.Extend);
        PlaySound(sound, head.Position);
    }

    private void Butt(Contact contact)
    {
        // The state is tested first, so a touch outside Extend does not use up the pause.
        if (state != State.Extend || !lastHitTime.TryMark(HitPause))
        {
            return;
        }

        var push = Node.Right * (toLeft ? -force : force) * BaseForce;
        if (!contact.Other.TryPunch(push))
        {
            return;
        }

        FxManager.instance.ShowFx(effect, contact.Point, 0);
        ReportHit();
        Hits.CountTaskOnce(MapTaskType.WaterDragon, ref isSended);
    }
}
