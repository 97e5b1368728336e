namespace Tumblebones.Desktop;

/// <summary>
/// Under X11, a very quick click such as a tap on a touchpad arrives twice when the window manager holds the press back to
/// see whether it should raise the window. The second one is told by coming sooner than a finger can.
/// </summary>
public sealed class ClickEchoFilter
{
    private static readonly TimeSpan QuickestFinger = TimeSpan.FromMilliseconds(40);

    private (TimeSpan Time, Vec2 Place)? lastRelease;
    private bool isInEcho;

    /// <summary>Whether a press or a release is the player's own.</summary>
    public bool Admits(bool isPress, TimeSpan time, Vec2 place)
    {
        if (isPress)
        {
            isInEcho = lastRelease is { } release && time - release.Time < QuickestFinger && place == release.Place;
            return !isInEcho;
        }
        lastRelease = isInEcho ? null : (time, place);
        return !isInEcho;
    }
}
