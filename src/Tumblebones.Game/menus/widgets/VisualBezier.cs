namespace Tumblebones.Game;

/// <summary>A curve through the world positions of three or four nodes.</summary>
public sealed class VisualBezier : Component
{
    public Node p0 = null!;
    public Node p1 = null!;
    public Node p2 = null!;
    public Node? p3;

    public Vec3 GetPoint(float t) => p3 is null
        ? MathUtility.BezierCurve(p0.Position3, p1.Position3, p2.Position3, t)
        : MathUtility.BezierCurve(p0.Position3, p1.Position3, p2.Position3, p3.Position3, t);
}
