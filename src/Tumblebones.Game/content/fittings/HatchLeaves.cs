namespace Tumblebones.Game;

/// <summary>Shows a passage open, through its animator's switch "Open", while the collider that shuts it is off.</summary>
public sealed class HatchLeaves : Component
{
    public Collider shut = null!;
    public Animator animator = null!;

    protected override void OnFrame() => animator.Set("Open", !shut.Enabled);
}
