/*
 * Counts game time while a try runs and, once the interval is reached, launches a bundle from the
 * generator's own position. The bundles come from a pool of three that is filled on creation and
 * does not grow. A reset closes the copies through the base class and starts the count again.
 */
namespace Tumblebones.Game;

/// <summary>Drops a bundle of explosives at every interval of a try. The bundles go off at the lightest touch.</summary>
public sealed class BombBalesGenerator : PoolingGenerator
{
    private const int PoolSize = 3;

    [SceneEditorFloat(0.5f, 1.5f, "下落速度", sort = 0)]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "爆炸力量", sort = 1)]
    public float force = 1;

    [SceneEditorFloat(1.5f, 5, "时间间隔", sort = 2, IsPositive = true)]
    public float generateCycly = 1;

    public float torque;
    public Node bombTemplate = null!;
    public Animator animator = null!;
    public SoundItem sound = null!;

    private float timer;

    public override SceneObjectType type => SceneObjectType.BombBalesGenerator;

    public override void ResetState()
    {
        base.ResetState();
        timer = 0;
    }

    protected override void OnCreate() => FillPool(bombTemplate, PoolSize, grows: false);

    protected override void OnFrame()
    {
        if (IsEditing || !Round.isActiva)
        {
            return;
        }

        timer += Clock.Delta;
        if (timer < generateCycly)
        {
            return;
        }

        // Restarts before the pool is asked, so when no copy is free this drop is skipped and the
        // next chance comes a full interval later.
        timer = 0;
        if (pool.Get()?.Get<Bomb>() is not { } bomb)
        {
            return;
        }

        bomb.GeneratorInit(Node.Position, speed, force, torque);
        bomb.explosionThreshold = 0;
        animator.Fire("Drop");
        PlaySound(sound);
    }
}
