using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Changes of colour for <see cref="Painter.Wash"/>. They are linear, so washing each part washes the whole.</summary>
[KeptBetweenRuns]
internal static class Wash
{
    public static readonly SKColorFilter Grey = Filter([0.23f, 0.46f, 0.09f], keep: 0, lift: 0.24f, blueLift: 0.08f);
    public static readonly SKColorFilter Light = Filter([0, 0, 0], keep: 1.08f, lift: 0.03f);
    public static readonly SKColorFilter Dark = Filter([0, 0, 0], keep: 0.88f, lift: 0);

    /// <summary>Each channel becomes a mix of all three, plus a share of itself, plus a constant.</summary>
    private static SKColorFilter Filter(float[] mix, float keep, float lift, float blueLift = 0) =>
        SKColorFilter.CreateColorMatrix(
        [
            mix[0] + keep, mix[1], mix[2], 0, lift,
            mix[0], mix[1] + keep, mix[2], 0, lift,
            mix[0], mix[1], mix[2] + keep, 0, lift + blueLift,
            0, 0, 0, 1, 0,
        ]);
}
