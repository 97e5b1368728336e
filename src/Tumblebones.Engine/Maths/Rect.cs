/*
 * Stores a corner and a size, and derives the edges, the centre and the tests from them. The tests
 * rely on a size that is not negative: Between takes absolute differences to ensure it, while the
 * constructor, Around and Grown accept what they are given.
 */
namespace Tumblebones.Engine;

/// <summary>An upright rectangle by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float Left => X;
    public readonly float Right => X + Width;
    public readonly float Bottom => Y;
    public readonly float Top => Y + Height;
    public readonly Vec2 Min => new(X, Y);
    public readonly Vec2 Max => new(Right, Top);
    public readonly Vec2 Size => new(Width, Height);
    public readonly Vec2 Centre => Min + Size / 2;

    public static Rect Around(Vec2 centre, Vec2 size) => new(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    public static Rect Between(Vec2 a, Vec2 b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));

    /// <summary>
    /// Points on all four edges count as inside, so two rectangles that share an edge both contain
    /// it.
    /// </summary>
    public readonly bool Contains(Vec2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;
    public readonly bool Overlaps(Rect other) => other.Right >= X && other.X <= Right && other.Top >= Y && other.Y <= Top;
    /// <summary>
    /// A negative margin shrinks it; past half the width or height, that size turns negative.
    /// </summary>
    public readonly Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
    /// <summary>
    /// An empty rectangle still counts as a point: a union with the default one stretches to the
    /// origin.
    /// </summary>
    public readonly Rect Union(Rect other) => Between(Vec2.Min(Min, other.Min), Vec2.Max(Max, other.Max));

    /// <summary>The smallest upright rectangle around this one's image.</summary>
    public readonly Rect Mapped(in Affine map) => Around(map.Point(Centre), new Vec2(
        MathF.Abs(map.XAxis.X * Width) + MathF.Abs(map.YAxis.X * Height),
        MathF.Abs(map.XAxis.Y * Width) + MathF.Abs(map.YAxis.Y * Height)));
}
