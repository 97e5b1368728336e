namespace Tumblebones.Game;

/// <summary>Tells when a point has stayed within a small circle for the last 150 samples.</summary>
[Transient]
public sealed class RestWatch
{
    public const int recordCount = 150;
    public const float CountDownDistance = 7.5f;

    /// <summary>
    /// A machine can grind a wedged figure for ever. After so many samples in one place, blows no longer count.
    /// </summary>
    public const int TrappedCount = 720;

    /// <summary>A patrolling machine can drag a figure to and fro for ever. So many samples at one height end that too.</summary>
    public const int DraggedCount = 2400;

    private readonly Vec2[] posList = new Vec2[recordCount];
    private int curRecordNumber;
    private Vec2 place;
    private int samplesInPlace;
    private float height;
    private int samplesAtHeight;
    private Vec2 seat;
    private int samplesSeated;

    /// <summary>Asks for a whole new set of samples.</summary>
    public void Restart() => curRecordNumber = samplesInPlace = samplesAtHeight = samplesSeated = 0;

    /// <summary>As <see cref="Restart"/>, unless the point is trapped.</summary>
    public void Disturb() => curRecordNumber = 0;

    /// <summary>Records the position, and says whether it is at rest.</summary>
    public bool Sample(Vec2 position)
    {
        var isAtRest = curRecordNumber >= recordCount;
        for (var i = 0; isAtRest && i < recordCount; i++)
        {
            isAtRest = IsNear(posList[i], position);
        }

        posList[curRecordNumber++ % recordCount] = position;

        if (!IsNear(place, position))
        {
            (place, samplesInPlace) = (position, 0);
        }

        if (MathF.Abs(position.Y - height) >= CountDownDistance)
        {
            (height, samplesAtHeight) = (position.Y, 0);
        }

        return ++samplesInPlace > TrappedCount || ++samplesAtHeight > DraggedCount || isAtRest;
    }

    /// <summary>
    /// A rider is not at rest while the ride goes on; but a ride that stands still (started with no charge, or stuck at a
    /// wall) would hold its rider for ever, so after as many samples in one place as trap a figure, it is.
    /// </summary>
    public bool SampleSeated(Vec2 position)
    {
        if (!IsNear(seat, position))
        {
            (seat, samplesSeated) = (position, 0);
        }

        return ++samplesSeated > TrappedCount;
    }

    private static bool IsNear(Vec2 a, Vec2 b) => (a - b).LengthSquared < CountDownDistance * CountDownDistance;
}
