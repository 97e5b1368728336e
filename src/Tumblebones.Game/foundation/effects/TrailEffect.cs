namespace Tumblebones.Game;

/// <summary>Makes the trail beside it widen and fade, once a second.</summary>
public sealed class TrailEffect : Component
{
    private const int FirstOrder = 100;
    private const int Orders = 4;

    /// <summary>The phase, in seconds.</summary>
    public float interval;

    public MinMaxRange width = new(0, 1);
    public MinMaxRange alpha = new(0, 1);

    /// <summary>The widths between which the trail is at its most opaque.</summary>
    public float minFade = 0.2f;
    public float maxFade = 0.8f;

    private Trail trail = null!;

    protected override void OnCreate() => trail = Node.Get<Trail>();

    protected override void OnFrame()
    {
        var now = width.At((Clock.Time + interval) % 1);

        // A pulse that begins anew is drawn over the older ones.
        if (now < trail.startWidth)
        {
            trail.order = FirstOrder + (trail.order + 1) % Orders;
        }

        trail.startWidth = trail.endWidth = now;
        trail.startColour = trail.endColour = Colour.White.WithAlpha(alpha.At(Opacity(now)));
    }

    private float Opacity(float now)
    {
        if (now > maxFade)
        {
            return (width.max - now) / (width.max - maxFade);
        }

        return now < minFade ? 1 - (now - width.min) / (minFade - width.min) : 1;
    }
}
