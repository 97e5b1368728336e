/*
 * Supplies the plane arithmetic that Affine, Rect and the physics components build on. Angles go
 * in and out as degrees: FromAngle turns one into a direction through the helpers in Maths, and
 * Angle and SignedAngle come back through Atan2. Every operation returns a new value and leaves
 * its operands as they were.
 */
using System.Globalization;

namespace Tumblebones.Engine;

/// <summary>A point or direction in the plane, y up. Angles are degrees, counter-clockwise from the x axis.</summary>
public record struct Vec2(float X, float Y)
{
    public static Vec2 Zero => default;
    public static Vec2 One => new(1, 1);
    public static Vec2 Up => new(0, 1);
    public static Vec2 Down => new(0, -1);
    public static Vec2 Left => new(-1, 0);
    public static Vec2 Right => new(1, 0);

    public readonly float Length => MathF.Sqrt(LengthSquared);
    public readonly float LengthSquared => X * X + Y * Y;
    /// <summary>
    /// Lies in -180 to 180. The zero vector has no direction, and Atan2 gives 0 for it.
    /// </summary>
    public readonly float Angle => MathF.Atan2(Y, X) * Maths.ToDegrees;
    public readonly bool IsFinite => float.IsFinite(X) && float.IsFinite(Y);

    /// <summary>The same direction with length 1; zero when there is no direction.</summary>
    public readonly Vec2 Unit => Length is var length && length > 1e-5f ? this / length : Zero;

    /// <summary>Turned a quarter counter-clockwise.</summary>
    public readonly Vec2 Perpendicular => new(-Y, X);

    /// <summary>
    /// Maths works in half turns, so quarter turns come out exact: 90 gives (0, 1) with no rounding
    /// residue in X.
    /// </summary>
    public static Vec2 FromAngle(float degrees) => new(Maths.Cos(degrees), Maths.Sin(degrees));
    public static float Dot(Vec2 a, Vec2 b) => a.X * b.X + a.Y * b.Y;
    /// <summary>
    /// Positive when b lies counter-clockwise of a: Right with Up gives 1, Up with Right gives -1.
    /// </summary>
    public static float Cross(Vec2 a, Vec2 b) => a.X * b.Y - a.Y * b.X;
    public static float Distance(Vec2 a, Vec2 b) => (a - b).Length;
    public static Vec2 Lerp(Vec2 a, Vec2 b, float t) => a + (b - a) * Maths.Clamp01(t);
    public static Vec2 Min(Vec2 a, Vec2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vec2 Max(Vec2 a, Vec2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    /// <summary>
    /// The normal must have length 1, or the result is wrongly scaled: (1, -1) against (0, 1) has a
    /// dot product of -1 and gives (1, 1).
    /// </summary>
    public static Vec2 Reflect(Vec2 direction, Vec2 normal) => direction - 2 * Dot(direction, normal) * normal;
    /// <summary>
    /// Returns the target itself once it is within a step, so it neither overshoots nor leaves a
    /// rounding remainder.
    /// </summary>
    public static Vec2 MoveTowards(Vec2 from, Vec2 to, float step) =>
        Distance(from, to) <= step ? to : from + (to - from).Unit * step;

    /// <summary>The turn from one direction to another, in -180 to 180.</summary>
    public static float SignedAngle(Vec2 from, Vec2 to) => MathF.Atan2(Cross(from, to), Dot(from, to)) * Maths.ToDegrees;

    public static float AngleBetween(Vec2 a, Vec2 b) => MathF.Abs(SignedAngle(a, b));

    public readonly Vec2 Rotated(float degrees)
    {
        // FromAngle yields the cosine in X and the sine in Y, so (1, 0) turned by 90 becomes (0,
        // 1).
        var turn = FromAngle(degrees);
        return new(X * turn.X - Y * turn.Y, X * turn.Y + Y * turn.X);
    }

    /// <summary>
    /// Comparing squares saves a root for vectors already short enough. The limit must not be
    /// negative, since squaring hides its sign and Unit * length would then flip the vector.
    /// </summary>
    public readonly Vec2 Limited(float length) => LengthSquared > length * length ? Unit * length : this;
    public readonly Vec3 WithZ(float z) => new(X, Y, z);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vec2 operator -(Vec2 a) => new(-a.X, -a.Y);
    public static Vec2 operator *(Vec2 a, Vec2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vec2 operator *(Vec2 a, float k) => new(a.X * k, a.Y * k);
    public static Vec2 operator *(float k, Vec2 a) => a * k;
    public static Vec2 operator /(Vec2 a, float k) => new(a.X / k, a.Y / k);
    public static implicit operator Vec2((float X, float Y) pair) => new(pair.X, pair.Y);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X:0.###}, {Y:0.###})");
}
