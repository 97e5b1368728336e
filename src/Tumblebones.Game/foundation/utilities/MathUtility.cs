using System.Numerics;

namespace Tumblebones.Game;

/// <summary>Plane geometry. Angles are radians unless a name or comment says degrees.</summary>
public static class MathUtility
{
    /// <summary>The left-hand normal.</summary>
    public static Vec2 InverseTangent(Vec2 v) => v.Unit.Perpendicular;

    /// <summary>The right-hand normal.</summary>
    public static Vec2 Tangent(Vec2 v) => -v.Unit.Perpendicular;

    public static Vec2 Resize(Vec2 v, float size) => v.Unit * size;

    public static Vec2 Rotate(Vec2 v, float radian) => v.Rotated(RadianParseToAngular(radian));

    public static Vec2 RotateAround(Vec2 v, Vec2 origin, float radian) => origin + Rotate(v - origin, radian);

    public static bool ErrorEqual(Vec2 v1, Vec2 v2, float error) => MathF.Abs(v1.X - v2.X) + MathF.Abs(v1.Y - v2.Y) < error;

    public static bool IsClockwise(Vec2 p1, Vec2 p2, Vec2 p3) => Vec2.Cross(p2 - p1, p3 - p1) < 0;

    /// <summary>The unsigned angle between the way from the origin to v and the y axis.</summary>
    public static float RelativeVerticalRadian(Vec2 v, Vec2 origin) => RadianTo(Vec2.Up, v - origin);

    /// <summary>The unsigned angle between the way from the origin to v and the x axis.</summary>
    public static float RelativeHorizontalRadian(Vec2 v, Vec2 origin) => RadianTo(Vec2.Right, v - origin);

    /// <summary>Degrees from the x axis for a target that is not below v, and 90 less that for one that is.</summary>
    public static float DirectionAngle(Vec2 v, Vec2 targetPoint)
    {
        var angle = RadianParseToAngular(RelativeHorizontalRadian(targetPoint, v));
        return v.Y > targetPoint.Y ? 90 - angle : angle;
    }

    public static Vec2 MoveVector(Vec2 point, Vec2 direction, float distance) => point + direction.Unit * distance;

    public static float RadianParseToAngular(float radian) => radian / MathF.PI * 180;

    public static float AngularParseToRadian(float angular) => angular / 180 * MathF.PI;

    /// <summary>Wraps degrees into -180 (included) to 180 (excluded).</summary>
    public static float LimitAngleIn180(float angle) => Maths.TurnBetween(0, angle);

    /// <summary>
    /// The degrees of a turn that a straight blend of its two rotations covers: they blend as their half angles.
    /// </summary>
    public static float ShareOfTurn(float degrees, float share) =>
        2 * Vec2.Lerp(Vec2.Right, Vec2.FromAngle(degrees / 2), share).Angle;

    public static Quaternion QuaternionDifference(Quaternion from, Quaternion to) => Quaternion.Inverse(from) * to;

    public static Vec3 BezierCurve(Vec3 p0, Vec3 p1, Vec3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    public static Vec3 BezierCurve(Vec3 p0, Vec3 p1, Vec3 p2, Vec3 p3, float t) =>
        (1 - t) * BezierCurve(p0, p1, p2, t) + t * BezierCurve(p1, p2, p3, t);

    /// <summary>Whether they overlap or touch. The rectangle's X and Y are its centre here.</summary>
    public static bool CrossCircleAndRectangle(Vec2 circleCenter, float radius, Rect rect)
    {
        var offset = new Vec2(MathF.Abs(circleCenter.X - rect.X), MathF.Abs(circleCenter.Y - rect.Y));
        return Vec2.Max(offset - rect.Size / 2, Vec2.Zero).LengthSquared <= radius * radius;
    }

    public static Vec2 GetRandomPointInRect(Rect rect) =>
        new(Dice.Range(rect.Left, rect.Right), Dice.Range(rect.Bottom, rect.Top));

    private static float RadianTo(Vec2 axis, Vec2 offset) =>
        offset == Vec2.Zero ? 0 : AngularParseToRadian(Vec2.AngleBetween(axis, offset));
}
