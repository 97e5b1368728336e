namespace Tumblebones.Engine;

/// <summary>A map of the plane: where the two axes and the origin go.</summary>
public readonly record struct Affine(Vec2 XAxis, Vec2 YAxis, Vec2 Origin)
{
    public static Affine Identity => new(Vec2.Right, Vec2.Up, Vec2.Zero);

    public float Determinant => Vec2.Cross(XAxis, YAxis);

    /// <summary>The way back. A map that squashes the plane flat has none, and gives the identity about its origin.</summary>
    public Affine Inverse
    {
        get
        {
            var determinant = Determinant;
            if (MathF.Abs(determinant) < 1e-20f)
            {
                return Identity with { Origin = -Origin };
            }

            var linear = new Affine(
                new Vec2(YAxis.Y, -XAxis.Y) / determinant, new Vec2(-YAxis.X, XAxis.X) / determinant, default);
            return linear with { Origin = -linear.Vector(Origin) };
        }
    }

    public Vec2 Point(Vec2 point) => Vector(point) + Origin;
    public Vec2 Vector(Vec2 vector) => XAxis * vector.X + YAxis * vector.Y;

    /// <summary>First <paramref name="inner"/>, then <paramref name="outer"/>.</summary>
    public static Affine operator *(in Affine outer, in Affine inner) =>
        new(outer.Vector(inner.XAxis), outer.Vector(inner.YAxis), outer.Point(inner.Origin));
}
