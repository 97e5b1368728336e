/*
 * Streams pooled symbols from two muzzles while isFiring is set. Entering the area calls Fire
 * unless a stream is running, and OnFrame launches symbols until the timer passes duration and
 * then calls Stop. Symbols in flight outlive Stop and end by themselves, whereas ResetState closes
 * them at once.
 */
namespace Tumblebones.Game;

/// <summary>Rants for a few seconds: a stream of symbols from its two horns in turn.</summary>
public sealed class SymbolLauncher : AreaWeapon
{
    private const int PoolSize = 15;
    private const float LaunchInterval = 0.05f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    [SceneEditorFloat(2, 6, "持续时间", IsPositive = true)]
    public float duration = 4;

    [SceneEditorTrans(TriggerAreaLabel)]
    public CollisionArea triggerArea = null!;

    public Node symbolTemplate = null!;
    public Node container = null!;
    public Node muzzle1 = null!;
    public Node muzzle2 = null!;
    public Animator animator = null!;
    public SoundItem sound = null!;

    private GameObjectPool pool = null!;
    private float timer;
    private Moment lastLaunch;
    private bool isFiring;
    private bool isMuzzle1;

    public override SceneObjectType type => SceneObjectType.SymbolLauncher;

    protected override CollisionArea Area => triggerArea;

    public void Fire()
    {
        isFiring = true;
        animator.Set("Fire", true);
        pool.CloseAll();
    }

    /// <summary>
    /// Clears the timer for the next stream, since Fire does not; a stream that ended without this
    /// call would shorten the one after it.
    /// </summary>
    public void Stop()
    {
        (isFiring, timer) = (false, 0);
        animator.Set("Fire", false);
    }

    /// <summary>Called by the firing animation.</summary>
    public void Rant() => PlaySound(sound);

    public override void ResetState()
    {
        Stop();
        pool.CloseAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // At a symbol life of 0.5 seconds and a launch interval of 0.05, about ten fly at once;
        // growth covers longer lives.
        pool = GameObjectPool.Within(container, symbolTemplate, PoolSize, grows: true);
    }

    protected override void OnTargetEntered()
    {
        if (!isFiring)
        {
            Fire();
        }
    }

    protected override void OnFrame()
    {
        if (!isFiring)
        {
            return;
        }

        // One launch per frame at most, so a slow frame rate thins the stream.
        if (lastLaunch.Age > LaunchInterval)
        {
            lastLaunch.Mark();
            var muzzle = isMuzzle1 ? muzzle1 : muzzle2;
            pool.Get()!.Get<Symbol>().Launch(muzzle.Position3, muzzle.Right, force);
            isMuzzle1 = !isMuzzle1;
        }

        timer += Clock.Delta;
        if (timer > duration)
        {
            Stop();
        }
    }
}
