namespace Tumblebones.Game;

/// <summary>A generator that keeps copies of a template in a container, and shows a marker while it is not armed.</summary>
public abstract class PoolingGenerator : SceneObjectBase
{
    public Node container = null!;
    public Node icon = null!;

    protected GameObjectPool pool { get; private set; } = null!;

    public override void Activate() => icon.Active = false;

    public override void ResetState()
    {
        pool.CloseAll();
        icon.Active = true;
    }

    protected void FillPool(Node template, int capacity, bool grows) =>
        pool = GameObjectPool.Within(container, template, capacity, grows);
}
