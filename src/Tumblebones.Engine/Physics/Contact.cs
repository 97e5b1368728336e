namespace Tumblebones.Engine;

/// <summary>Two solid colliders that touch, as one of them sees it.</summary>
/// <param name="RelativeVelocity">The other's velocity less the own; at the beginning, as it was before the impact.</param>
/// <param name="Normal">Points from the other collider to the own.</param>
public readonly record struct Contact(Collider Own, Collider Other, Vec2 RelativeVelocity, Vec2 Point, Vec2 Normal)
{
    internal Contact Reversed => new(Other, Own, -RelativeVelocity, Point, -Normal);
}
