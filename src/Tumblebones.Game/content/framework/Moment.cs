namespace Tumblebones.Game;

/// <summary>When something last happened, in game time: the memory behind every cool-down. Its default is "never".</summary>
public struct Moment
{
    private float? time;

    /// <summary>Seconds since then; infinite if it never happened.</summary>
    public readonly float Age => Clock.Time - time ?? float.PositiveInfinity;

    public void Mark() => time = Clock.Time;

    /// <summary>
    /// Lets it happen again, now, unless that is sooner than <paramref name="pause"/> seconds after the last time.
    /// </summary>
    public bool TryMark(float pause)
    {
        if (Age < pause)
        {
            return false;
        }

        Mark();
        return true;
    }
}
