/*
 * Releases a bolt when the player enters triggerArea and moves it down until it has left the map.
 * OnTargetEntered shows the bolt, OnFrame moves it for as long as its node is active, and
 * OnBoltEntered deals the hit. The cloud stays spent after the bolt is gone, because only
 * ResetState clears isTriggered.
 */
namespace Tumblebones.Game;

/// <summary>Drops one bolt of lightning in a try, which flings the player away from itself.</summary>
public sealed class Cloud : AreaWeapon
{
    private const float BaseSpeed = 30;
    private const float BaseForce = 150;
    private const float MapMargin = 5;

    [SceneEditorFloat(0.5f, 1, "下落速度")]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1, "闪电力量")]
    public float force = 1;

    [SceneEditorTrans("触发范围")]
    public CollisionArea triggerArea = null!;

    /// <summary>The bolt.</summary>
    public CollisionArea lighting = null!;

    public Animator animator = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private Vec3 originPos;
    private bool isTriggered;
    private bool isHited;

    public override SceneObjectType type => SceneObjectType.Cloud;

    protected override CollisionArea Area => triggerArea;

    public override void ResetState()
    {
        isTriggered = isHited = lighting.Node.Active = false;
        // The bolt moves in world space but is put back by its local position, so it returns to
        // the cloud. OnCreate must have read originPos first.
        lighting.Node.LocalPosition3 = originPos;
        animator.Rewind();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        originPos = lighting.Node.LocalPosition3;
        lighting.onTriggerEnter += OnBoltEntered;
    }

    protected override bool IsTarget(Collider other) => other.IsSolidPlayer();

    protected override void OnTargetEntered()
    {
        if (isTriggered)
        {
            return;
        }

        isTriggered = lighting.Node.Active = true;
        animator.Fire("Strike");
        PlaySound(sound);
    }

    protected override void OnFrame()
    {
        var bolt = lighting.Node;
        if (!bolt.Active)
        {
            return;
        }

        // Falls along the bolt's own axis, so a turned cloud drops it at a slant.
        bolt.Position -= bolt.Up * (speed * BaseSpeed * Clock.Delta);
        // Hidden once it is more than 5 units below the map's bottom.
        bolt.Active = bolt.Position.Y >= Round.map.bottom - MapMargin;
    }

    private void OnBoltEntered(Collider other)
    {
        if (isHited || !other.IsSolidPlayer())
        {
            return;
        }

        isHited = true;
        // The push points from the bolt to the collider that was hit. Unit removes the distance,
        // so a force of 1 adds a velocity of 150 however near the two are.
        Player.AddVelocity((other.Node.Position - lighting.Node.Position).Unit * force * BaseForce);
        ReportHit(MapTaskType.Lighting);
        FxManager.instance.ShowFx(effect, other.Node.Position);
    }
}
