namespace Tumblebones.Game;

/// <summary>The base of every screen that <c>UIManager</c> opens.</summary>
public abstract class UIBase : Component
{
    /// <summary>Whether the screen is kept for reuse when it closes, rather than destroyed.</summary>
    public abstract bool NeedCache { get; }

    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }
}
