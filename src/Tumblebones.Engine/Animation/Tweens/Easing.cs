namespace Tumblebones.Engine;

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;
    private const float Bounces = 3.5f;
    private const float Wobbles = 3;

    /// <summary>Maps progress in 0 to 1 to the share of the change; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Out => t * (2 - t),
        Ease.In => t * t,
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(MathF.PI * Bounces * t * t)) * (1 - t) * (1 - t * t),
        Ease.OutElastic => 1 - MathF.Cos(MathF.Tau * Wobbles * t) * MathF.Pow(1 - t, 4),
        _ => t,
    };
}
