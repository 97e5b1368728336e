namespace Tumblebones.Engine;

/// <summary>Scalar helpers that the standard library lacks. Angles are degrees.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static float Sin(float degrees) => float.SinPi(degrees / 180);
    public static float Cos(float degrees) => float.CosPi(degrees / 180);
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Unlike the standard clamp, this one accepts crossed limits; the lower one then wins.</summary>
    public static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float InverseLerp(float a, float b, float value) => a == b ? 0 : Clamp01((value - a) / (b - a));

    /// <summary>-1 below zero, otherwise 1: a facing is never 0.</summary>
    public static float Sign(float value) => value < 0 ? -1 : 1;

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + Sign(to - from) * step;

    /// <summary>The value brought into 0 (included) to length (excluded).</summary>
    public static float Wrap(float value, float length)
    {
        var rest = value % length;
        rest = rest < 0 ? rest + length : rest;
        return rest >= length ? 0 : rest;
    }

    /// <summary>Rises from 0 to length and falls again as the value grows.</summary>
    public static float Zigzag(float value, float length) => length - MathF.Abs(Wrap(value, 2 * length) - length);

    /// <summary>The shortest turn from one angle to another, in -180 to 180.</summary>
    public static float TurnBetween(float from, float to) => Wrap(to - from + 180, 360) - 180;
}
