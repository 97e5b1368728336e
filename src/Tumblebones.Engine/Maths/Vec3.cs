/*
 * Carries three floats through componentwise arithmetic. XY takes the planar part as a Vec2, and
 * Vec2.WithZ goes the other way.
 */
using System.Globalization;

namespace Tumblebones.Engine;

/// <summary>Three numbers: a position with its drawing depth, angles about three axes, or a scale.</summary>
public record struct Vec3(float X, float Y, float Z)
{
    public static Vec3 Zero => default;
    public static Vec3 One => new(1, 1, 1);

    public readonly Vec2 XY => new(X, Y);
    /// <summary>
    /// One NaN or infinity in any component makes this false.
    /// </summary>
    public readonly bool IsFinite => XY.IsFinite && float.IsFinite(Z);

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    /// <summary>
    /// Multiplies component by component, as scales combine; it is neither a dot nor a cross
    /// product.
    /// </summary>
    public static Vec3 operator *(Vec3 a, Vec3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
    public static Vec3 operator *(Vec3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
    public static Vec3 operator *(float k, Vec3 a) => a * k;

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign, so it cannot be confused with the
    /// separating commas.
    /// </summary>
    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###}, {Z:0.###})");
}
