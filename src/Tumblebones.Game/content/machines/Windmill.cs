/*
 * Turns the fan each frame and, when a blade meets the spine, hands the offset from hub to spine
 * to the inherited Throw, which pushes along the rim in the direction of turning.
 */
namespace Tumblebones.Game;

/// <summary>A windmill or a fan, whose blades fling the ragdoll when they catch its spine.</summary>
public sealed class Windmill : RotaryObject
{
    private const float BaseForce = 75;
    private const float HitInterval = 0.2f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(0.5f, 1.5f, "旋转速度", sort = 1)]
    public float rotationSpeed = 1;

    public Node fan = null!;
    public CollisionArea fanArea = null!;
    public Node effect = null!;

    private Moment lastHitTime;

    public override SceneObjectType type => IsFan ? SceneObjectType.Fan : SceneObjectType.Windmill;

    /// <summary>
    /// The node's name decides both the reported type and the task that a hit counts for, so
    /// renaming the node changes them.
    /// </summary>
    private bool IsFan => Node.Name.Contains("Fan");

    public override void Activate() => fan.SetScaleX(isClockwise);

    protected override void OnCreate() => fanArea.onTriggerEnter += OnBladeHit;
    protected override void OnFrame() => Turn(fan, rotationSpeed);

    private void OnBladeHit(Collider other)
    {
        // TryMark comes last, so contacts with other limbs do not use up the 0.2 seconds.
        if (!Round.isActiva || !other.IsPlayerPary(BodyType.Spine) || !lastHitTime.TryMark(HitInterval))
        {
            return;
        }

        FxManager.instance.ShowFx(effect, other.Node.Position);
        Throw(other.Node.Position - fan.Position, force * BaseForce, IsFan ? MapTaskType.Fan : MapTaskType.Windmill);
    }
}
