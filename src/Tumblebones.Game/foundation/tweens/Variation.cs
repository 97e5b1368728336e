namespace Tumblebones.Game;

/// <summary>A value that moves to a goal at a constant speed. It can be started again and again until it is killed.</summary>
[Transient]
public abstract class Variation
{
    protected Variation() => LVManager.instance?.Add(this);

    public bool isActive { get; protected set; }

    protected Action? callback { get; private set; }

    /// <summary>Replaces what is called each time the goal is reached.</summary>
    public void SetCallback(Action? cb) => callback = cb;

    public void Stop() => isActive = false;

    public void Kill() => LVManager.instance?.Remove(this);

    public abstract void TargetVariation(float deltaTime);
}
