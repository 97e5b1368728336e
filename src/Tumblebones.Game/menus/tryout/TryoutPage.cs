namespace Tumblebones.Game;

/// <summary>The in-round offer to try a locked character or vehicle.</summary>
public sealed class TryoutPage : Component
{
    public void Show() => Node.Active = true;

    public void Close() => Node.Active = false;
}
