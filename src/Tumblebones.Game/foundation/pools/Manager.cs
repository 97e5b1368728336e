namespace Tumblebones.Game;

/// <summary>A long-lived service of which the first one created counts; a later copy destroys its own node.</summary>
public abstract class Manager<T> : Component
    where T : Manager<T>
{
    public static T instance { get; private set; } = null!;

    protected sealed override void OnCreate()
    {
        if (instance.IsAlive())
        {
            Node.Destroy();
            return;
        }

        instance = (T)this;
        OnRegistered();
    }

    /// <summary>This one has just become <see cref="instance"/>.</summary>
    protected virtual void OnRegistered()
    {
    }
}
