namespace Tumblebones.Game;

/// <summary>Shows a counter that never passes through the lane, for a while after each change.</summary>
public sealed class ScoreItemDisplay : Component
{
    private const float Seconds = 3;

    public ScoreItem item = null!;

    private int shown;
    private float timer;

    protected override void OnFrame()
    {
        timer = item.value == shown ? timer - Clock.Delta : Seconds;
        shown = item.value;
        item.Node.Active = item.isShowing && timer > 0;
    }
}
