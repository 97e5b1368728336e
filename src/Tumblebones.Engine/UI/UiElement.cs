namespace Tumblebones.Engine;

/// <summary>A component on a node with a <see cref="UiRect"/>: the base of every graphic and widget.</summary>
public abstract class UiElement : Component
{
    [field: Transient]
    public UiRect Rect => field ??= Node.TryGet<UiRect>() ?? Node.Attach<UiRect>();
}
