namespace Tumblebones.Game;

/// <summary>On the root of an effect: ends a showing when its time has run out.</summary>
public sealed class FxPoolObject : Component, IPoolObject<FxPoolObject>
{
    /// <summary>Game seconds that one showing lasts.</summary>
    public float fxTime = 1;

    private float timer;

    public Pool<FxPoolObject>? pool { get; set; }

    public void OnPut() => Node.Active = false;

    // One taken back while it still shows starts over, where it is shown next.
    public void OnOut()
    {
        Node.Active = false;
        Node.Active = true;
        timer = fxTime;
    }

    // An effect that is an object's own child has no pool, and is shown by switching it on.
    protected override void OnEnable() => timer = fxTime;

    protected override void OnFrame()
    {
        timer -= Clock.Delta;
        if (timer >= 0)
        {
            return;
        }

        if (pool is null)
        {
            Node.Active = false;
        }
        else
        {
            pool.Put(this);
        }
    }
}
