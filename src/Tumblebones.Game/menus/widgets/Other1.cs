namespace Tumblebones.Game;

/// <summary>Hides other nodes for as long as its own is shown.</summary>
public sealed class Other1 : Component
{
    public Node?[] compatible = [];

    public void Show(bool show)
    {
        foreach (var other in compatible)
        {
            other.OrNull()?.Active = show;
        }
    }

    protected override void OnEnable() => Show(false);

    protected override void OnDisable() => Show(true);
}
