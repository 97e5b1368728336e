using System.Diagnostics.CodeAnalysis;

namespace Tumblebones.Engine;

/// <summary>Where a ray met a collider. A miss has no collider and distance 0.</summary>
public readonly record struct RayHit(Collider? Collider, Vec2 Point, Vec2 Normal, float Distance)
{
    [MemberNotNullWhen(true, nameof(Collider))]
    public bool Hit => Collider is not null;
}
