namespace Tumblebones.Engine;

/// <summary>Its node swells to full size, a little beyond and back, each time it is shown. It runs on real time.</summary>
public sealed class UiPopIn : Component
{
    private const float Seconds = 0.2f;
    private const float Smaller = 0.12f;
    private const float Overshoot = 2.5f;

    private float progress;

    protected override void OnEnable() => Show(0);

    protected override void OnFrame()
    {
        if (progress < 1)
        {
            Show(MathF.Min(1, progress + Clock.RealDelta / Seconds));
        }
    }

    private void Show(float share)
    {
        progress = share;
        var left = 1 - share;
        var scale = 1 - Smaller * left * left * ((Overshoot + 1) * left - Overshoot);
        Node.LocalScale = new Vec3(scale, scale, 1);
    }
}
