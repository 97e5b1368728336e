namespace Tumblebones.Engine;

/// <summary>What nodes and components share: they can be destroyed, and references to them outlast that.</summary>
public abstract class StageItem
{
    [Transient] private bool isDoomed;

    [field: Transient]
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys it at the end of the frame; until then it works as before.</summary>
    public void Destroy()
    {
        if (isDoomed || IsDestroyed)
        {
            return;
        }

        isDoomed = true;
        Stage.DestroyLater(this);
    }

    public abstract void DestroyNow();
}
