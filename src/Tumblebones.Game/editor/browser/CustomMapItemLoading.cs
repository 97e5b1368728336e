/*
 * Animates by frame time while enabled: the circle turns in each frame, the word changes after
 * each half second, and enabling restarts both counters.
 */
namespace Tumblebones.Game;

/// <summary>A turning circle and the word "Loading" with its running dots.</summary>
public sealed class CustomMapItemLoading : Component
{
    private const float DegreesPerSecond = 180;
    private const float StepSeconds = 0.5f;

    private static readonly string[] Steps = ["Loading..", "Loading...", "Loading."];

    public Node circle = null!;
    public UiText text = null!;
    private float timer;
    private int i;

    protected override void OnEnable() => (timer, i, circle.LocalAngle) = (0, 0, 0);

    protected override void OnFrame()
    {
        circle.LocalAngle -= DegreesPerSecond * Clock.Delta;
        timer += Clock.Delta;
        if (timer <= StepSeconds)
        {
            return;
        }

        timer = 0;
        // Counting up before the lookup shows "Loading..." first, then "Loading.", then
        // "Loading..", and round again.
        text.Text = Steps[++i % Steps.Length];
    }
}
