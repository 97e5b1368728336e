namespace Tumblebones.Desktop;

/// <summary>Turns real time into whole game frames of 1/60 s, whatever the rate at which the window draws.</summary>
public sealed class FramePacer
{
    public const int MaxCatchUp = 4;

    private const double FrameSeconds = 1.0 / 60;

    // A 60 Hz monitor wakes us a hair early or late. Without this slack, draws would alternate between no frame and two.
    private const double Slack = FrameSeconds / 8;

    private double owed;

    public TimeSpan UntilNextFrame => TimeSpan.FromSeconds(Math.Max(0, FrameSeconds - owed));

    /// <summary>How many frames are due now. Time lost in a long stall is dropped, not raced through.</summary>
    public int Advance(TimeSpan elapsed)
    {
        owed += elapsed.TotalSeconds;
        var frames = (int)((owed + Slack) / FrameSeconds);
        if (frames > MaxCatchUp)
        {
            owed = 0;
            return MaxCatchUp;
        }

        owed -= frames * FrameSeconds;
        return frames;
    }
}
