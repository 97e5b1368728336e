namespace Tumblebones.Game;

/// <summary>Lets the pointer hit only the disc, or the ring, that is as wide as the node's rectangle.</summary>
public sealed class RoundHitShape : UiElement, IHitShape
{
    public float holeRadius;

    public bool Contains(Vec2 screenPoint)
    {
        var distance = Node.ToLocal(screenPoint).Length;
        return distance >= holeRadius && distance <= Rect.Width / 2;
    }
}
