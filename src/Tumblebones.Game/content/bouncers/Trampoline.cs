/*
 * Handles a landing in OnOverlapBegin, which asks StraightDir or AutoDir for a direction, scales
 * it by force and gives it to the player, and to the vehicle if one is being ridden. Both methods
 * also start the matching animation through BeginBounce, so they are not plain queries. That sets
 * isUsing, which blocks further throws until OnFrame sees the animator back at rest.
 */
namespace Tumblebones.Game;

/// <summary>Throws whatever lands on it: straight up, or towards its far side from near an end.</summary>
public sealed class Trampoline : SceneObjectBase
{
    public const string RestState = "bengchuang-00";

    private const float BaseForce = 75;
    private const float InnerZone = 0.2f;
    private const float OuterZone = 0.35f;
    private const int PreloadedEffects = 3;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorEnum(typeof(Direction), "方向")]
    public Direction direction;

    public Animator animator = null!;
    public Node effect = null!;
    public BoxShape topCollider = null!;

    /// <summary>The parts that count as ground during play.</summary>
    public Node[] groundCollisions = [];

    public SoundItem sound = null!;

    private bool isUsing;
    private bool isSended;

    /// <summary>Half the width of the trigger.</summary>
    private float width;

    public enum Direction
    {
        Auto = 0,
        Straight = 1,
    }

    public override SceneObjectType type => SceneObjectType.Trampoline;

    public override void Activate() => PutOnLayer(groundCollisions, Definition.groundLayer);

    public override void ResetState()
    {
        isSended = isUsing = false;
        topCollider.Enabled = true;
        animator.Fire("Reset");
        if (Round.isInEditorScene)
        {
            PutOnLayer(groundCollisions, Definition.sceneEditorLayer);
        }
    }

    public Vec2 StraightDir()
    {
        BeginBounce("Trigger3");
        return Node.Up;
    }

    /// <summary>The throw grows with the trampoline's scale.</summary>
    public Vec2 AutoDir(Vec2 position)
    {
        // The position becomes a share of the half width, from -1 at the left end to 1 at the
        // right. With a half width of 2, landing at -0.5 gives -0.25, hence Trigger2 and 60
        // degrees: up and leaning right, towards the far side. Exactly -0.35 also gives Trigger2,
        // and exactly 0.35 gives Trigger4.
        var (trigger, angle) = (Node.ToLocal(position).X / width) switch
        {
            < -OuterZone => ("Trigger1", 45),
            < -InnerZone => ("Trigger2", 60),
            < InnerZone => ("Trigger3", 90),
            <= OuterZone => ("Trigger4", 120),
            _ => ("Trigger5", 135),
        };
        BeginBounce(trigger);
        return Node.Matrix.Vector(Vec2.FromAngle(angle));
    }

    public void OnTrigger()
    {
        // The flag lets this task count once until ResetState clears it, while the two calls below
        // run on each bounce.
        Hits.CountTaskOnce(MapTaskType.TrampolineCount, ref isSended);
        ReportHit(MapTaskType.Trampoline);
        Hits.CountForAchievement("TrampolineHit", AchievementType.Trampoline);
    }

    protected override void OnCreate()
    {
        FxManager.instance.Preloading(effect, PreloadedEffects);
        width = Node.Get<BoxShape>().Size.X / 2;
    }

    protected override void OnFrame()
    {
        // Being in the rest state is not enough, as the animator may not have left it yet; low
        // progress shows that rest has only just begun.
        if (!isUsing || animator.State != RestState || animator.Progress >= 0.1f)
        {
            return;
        }

        isUsing = false;
        topCollider.Enabled = true;
    }

    protected override void OnOverlapBegin(Collider other)
    {
        // A vehicle without its rider is ignored.
        var isRide = other.IsVehicle() && Player.isConnectingVehicle;
        if (isUsing || !Round.isActiva || other.IsTrigger || !(isRide || other.IsPlayer()))
        {
            return;
        }

        var push = (direction == Direction.Straight ? StraightDir() : AutoDir(other.Node.Position)) * force * BaseForce;
        if (isRide)
        {
            Round.vehicle?.Crush();
            Round.vehicle?.AddForce(push);
        }
        else
        {
            FxManager.instance.ShowFx(effect, other.Node.Position, other.Node.Angle);
        }

        // Sets the speed where other bouncers add to it, so the height of the fall doesn't change
        // the throw.
        Player.SetVelocity(push);
        PlaySound(sound);
        OnTrigger();
    }

    private void BeginBounce(string trigger)
    {
        isUsing = topCollider.Enabled = true;
        animator.Fire(trigger);
    }
}
