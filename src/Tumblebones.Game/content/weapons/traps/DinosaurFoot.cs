/*
 * Shows a hanging foot when a target enters the trigger area and lets physics bring it down.
 * OnTargetEntered activates the foot, and OnFootContact answers what it lands on with an effect
 * and, for the player, a push. ResetState hides the foot and lifts it back to the place that
 * OnCreate recorded.
 */
namespace Tumblebones.Game;

/// <summary>Stamps down once in a try, when the player or a vehicle comes near.</summary>
public sealed class DinosaurFoot : AreaWeapon
{
    private const float HitInterval = 1;
    private const float ForcePerSpeed = 2;

    [SceneEditorTrans(TriggerAreaLabel)]
    public CollisionArea trigger = null!;

    /// <summary>Falls by its own weight once it is shown.</summary>
    public Node foot = null!;

    public CollisionArea footArea = null!;
    public Node fx = null!;
    public SoundItem roarSound = null!;
    public SoundItem stompSound = null!;

    private TransformReset transReset = null!;
    private bool isActived;
    private Moment time;

    public override SceneObjectType type => SceneObjectType.DinosaurFoot;
    public override EditorTool editorTool => EditorTool.Fixed;

    protected override CollisionArea Area => trigger;

    public override void ResetState()
    {
        isActived = foot.Active = fx.Active = false;
        time = default;
        // The foot would otherwise keep its falling speed into the next try.
        foot.Get<Body>().Stop();
        transReset.Reset();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        transReset = new TransformReset(foot, Space.Self).Record();
        footArea.onCollisionEnter += OnFootContact;
    }

    /// <summary>
    /// A vehicle can set off the stamp, but OnFootContact pushes and reports only the player.
    /// </summary>
    protected override bool IsTarget(Collider other) => other.IsPlayer() || other.IsIntactVehicle();

    protected override void OnTargetEntered()
    {
        if (isActived)
        {
            return;
        }

        isActived = foot.Active = true;
        PlaySound(roarSound);
    }

    private void OnFootContact(Contact contact)
    {
        // The effect's visibility doubles as the mark of the first contact, so the stomp sounds
        // once until ResetState hides the effect.
        if (!fx.Active)
        {
            (fx.Position, fx.Active) = (contact.Point, true);
            PlaySound(stompSound);
        }

        // Contact with the ground fails the first test and so leaves the hit timer alone.
        if (!contact.IsPlayer() || !time.TryMark(HitInterval))
        {
            return;
        }

        Player.AddForce(-contact.RelativeVelocity * ForcePerSpeed);
        ReportHit(MapTaskType.DinosaurFoot);
    }
}
