/*
 * Hangs as a static body until a player's collider enters the trigger area during a try, then
 * turns dynamic and falls. OnCreate records the pose and hooks the trigger, Activate records the
 * pose again when a try is armed, and ResetState goes back through that record and holds the body
 * static. The visible face doubles as the mark that the fall has begun.
 */
namespace Tumblebones.Game;

/// <summary>Drops out of the sky when the player passes beneath it.</summary>
public sealed class Sun : SceneObjectBase
{
    private const float BaseSpeed = 3;
    private const float BaseForce = 30;

    public float force = 1;

    [SceneEditorFloat(0.5f, 1.5f, "下落速度")]
    public float speed = 1;

    [SceneEditorTrans("触发面积", sort = 1)]
    public CollisionArea trigger = null!;

    /// <summary>Its face while it falls.</summary>
    public Node expression = null!;

    public SoundItem sound = null!;

    private Body rigid = null!;
    private TransformReset reset = null!;

    public override SceneObjectType type => SceneObjectType.Sun;
    public override EditorTool editorTool => EditorTool.Level;

    public override void Activate() => reset.Record();

    public override void ResetState()
    {
        reset.Reset();
        expression.Active = false;
        rigid.Kind = BodyKind.Static;
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowAreaTool(trigger.trans, TriggerAreaLabel);

    protected override void OnCreate()
    {
        reset = new TransformReset(Node).Record();
        rigid = Node.Get<Body>();
        trigger.onTriggerEnter += OnTriggerEntered;
    }

    private void OnTriggerEntered(Collider other)
    {
        if (!Round.isActiva || !other.IsPlayer())
        {
            return;
        }

        // The face is still hidden at the first entry only, so further player colliders entering
        // in the same try play no second sound.
        if (!expression.Active)
        {
            PlaySound(sound);
        }

        (rigid.Kind, rigid.Mass, rigid.GravityScale) = (BodyKind.Dynamic, force * BaseForce, speed * BaseSpeed);
        expression.Active = true;
        ReportHit();
    }
}
