/*
 * Throws its volley in step with the animator. Volley waits for the repeating state, releases
 * count - 1 pooled copies at a set point of its cycle, then leaves that state and releases the
 * mounted spear in the last one. StartLaunch in the base class runs it once per try, from the
 * round's start if immediateLaunch is set or from the trigger area.
 */
namespace Tumblebones.Game;

/// <summary>A crossbow on wheels. It shoots copies of its mounted spear in time with its animation, then that spear.</summary>
public sealed class ArcheryCar : SpearThrower
{
    public const string RepeatState = "nujianche-01";
    public const string LastShotState = "nujianche-03";
    public const float RepeatRelease = 0.3f;
    public const float LastRelease = 0.45f;
    public const float Elevation = 40;

    private const int PoolSize = 3;

    [SceneEditorTrans("触发范围", sort = 4)]
    public CollisionArea triggerArea = null!;

    public Spear spear = null!;
    public Animator animator = null!;
    public Node container = null!;

    [SceneEditorInt(1, 5, "数量", sort = 2, IsCount = true)]
    public int count = 3;

    private GameObjectPool pool = null!;

    public override SceneObjectType type => SceneObjectType.ArcheryCar;

    protected override CollisionArea Area => triggerArea;

    public void LaunchSpear()
    {
        // launchedNumber counts the spears already thrown: with a count of 3, copies go at 0 and 1
        // and the mounted spear at 2.
        var shot = count == launchedNumber + 1 ? spear : pool.Get()!.Get<Spear>();
        shot.Node.Active = true;
        (shot.Node.LocalPosition3, shot.Node.LocalAngles) = (spear.Node.LocalPosition3, spear.Node.LocalAngles);
        // A reused copy may be faded, displaced or marked as having hit. The reset also makes its
        // bodies static, so it has to come before Throw, which makes them dynamic.
        shot.ResetState();
        shot.ChangeCollider(true);
        Throw(shot);
    }

    public override void ResetState()
    {
        // Stops a running Volley first, so that it cannot throw from the rewound animation.
        base.ResetState();
        animator.Rewind();
        pool.CloseAll();
        spear.Node.Active = true;
        spear.ResetState();
        spear.ChangeCollider(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        spear.ChangeCollider(false);
        pool = GameObjectPool.Within(container, spear.Node, PoolSize, grows: true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Round.onStart += ImmediatelyStartLaunch;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Round?.onStart -= ImmediatelyStartLaunch;
    }

    protected override void LayOutSpears() => Elevate(spear.Node, Elevation);

    protected override IEnumerator<Wait> Volley()
    {
        if (immediateLaunch)
        {
            yield return Wait.Seconds(waitTime);
        }

        animator.Set("Launch", true);
        // Progress is of use only once the repeating state plays; before that it would belong to
        // another state.
        while (animator.State != RepeatState)
        {
            yield return Wait.Frame;
        }

        // Allows one shot per cycle, rearmed when progress falls back to 0.3 or below: readings of
        // 0.28, 0.35, 0.6, 0.1 and 0.4 shoot at 0.35 and 0.4.
        var isDrawn = true;
        while (launchedNumber < count - 1)
        {
            if (isDrawn && animator.Progress > RepeatRelease)
            {
                LaunchSpear();
            }

            isDrawn = animator.Progress <= RepeatRelease;
            yield return Wait.Frame;
        }

        animator.Set("Launch", false);
        while (animator.State != LastShotState || animator.Progress <= LastRelease)
        {
            yield return Wait.Frame;
        }

        LaunchSpear();
    }
}
