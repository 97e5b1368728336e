using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Effects on several drawings as one picture. Each returns the depth to restore the canvas to.</summary>
[KeptBetweenRuns]
internal static class LayerEffect
{
    private static readonly SKPaint Fading = new();
    private static readonly SKPaint Greying = Filter([0.23f, 0.46f, 0.09f], keep: 0, lift: 0.24f, blueLift: 0.08f);
    private static readonly SKPaint Lightening = Filter([0, 0, 0], keep: 1.08f, lift: 0.03f);
    private static readonly SKPaint Darkening = Filter([0, 0, 0], keep: 0.88f, lift: 0);

    public static int Fade(SKCanvas canvas, Rect area, float alpha)
    {
        Fading.Color = SKColors.White.WithAlpha((byte)(Maths.Clamp01(alpha) * byte.MaxValue));
        return canvas.SaveLayer(area.ToSkia(), Fading);
    }

    public static int Grey(SKCanvas canvas, Rect area) => canvas.SaveLayer(area.ToSkia(), Greying);

    public static int Lighten(SKCanvas canvas, Rect area) => canvas.SaveLayer(area.ToSkia(), Lightening);

    public static int Darken(SKCanvas canvas, Rect area) => canvas.SaveLayer(area.ToSkia(), Darkening);

    /// <summary>Each channel becomes a mix of all three, plus a share of itself, plus a constant.</summary>
    private static SKPaint Filter(float[] mix, float keep, float lift, float blueLift = 0) => new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            mix[0] + keep, mix[1], mix[2], 0, lift,
            mix[0], mix[1] + keep, mix[2], 0, lift,
            mix[0], mix[1], mix[2] + keep, 0, lift + blueLift,
            0, 0, 0, 1, 0,
        ]),
    };
}
