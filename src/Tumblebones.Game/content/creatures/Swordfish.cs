/*
 * Supplies the pause and the velocity of each crossing to MapCrosser, and adds anger and a bite.
 * The player entering the anger area while the round is active doubles the velocity, and EndPass
 * takes that back, so anger lasts no longer than the pass in which it arose. Contacts go through
 * Bite, and only those it accepts are reported.
 */
namespace Tumblebones.Game;

/// <summary>Crosses the whole map at intervals, and twice as fast once it has seen the player.</summary>
public sealed class Swordfish : MapCrosser
{
    private const float AngryFactor = 2;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float velocity = 1;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(2.5f, 10, "时间间隔", IsPositive = true)]
    public float interval = 7.5f;

    public Animator animator = null!;
    public CollisionArea angerArea = null!;
    public Bite bite = null!;

    private bool isOnAngry;

    public override SceneObjectType type => SceneObjectType.Swordfish;

    protected override float Pause => interval;
    /// <summary>
    /// The factor covers the sway as well as the way ahead: the vertical part swings between -1 and
    /// 1 when calm, and between -2 and 2 when angry.
    /// </summary>
    protected override Vec2 PassVelocity => (Ahead(velocity) + Vec2.Up * MathF.Sin(Clock.Time)) * (isOnAngry ? AngryFactor : 1);

    protected override void EndPass()
    {
        base.EndPass();
        SetAngry(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        angerArea.onTriggerEnter += OnApproached;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (bite.Try(Node, contact, force))
        {
            ReportHit(MapTaskType.Swordfish);
        }
    }

    private void OnApproached(Collider other)
    {
        if (Round.isActiva && other.IsPlayer())
        {
            SetAngry(true);
        }
    }

    private void SetAngry(bool value)
    {
        isOnAngry = value;
        animator.Set("Angry", value);
    }
}
