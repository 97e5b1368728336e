namespace Tumblebones.Game;

/// <summary>Tells when a point has stayed within a small circle for the last 150 samples.</summary>
[Transient]
public sealed class RestWatch
{
    public const int recordCount = 150;
    public const float CountDownDistance = 7.5f;

    private readonly Vec2[] posList = new Vec2[recordCount];
    private int curRecordNumber;

    /// <summary>Asks for a whole new set of samples.</summary>
    public void Restart() => curRecordNumber = 0;

    /// <summary>Records the position, and says whether it is at rest.</summary>
    public bool Sample(Vec2 position)
    {
        var isAtRest = curRecordNumber >= recordCount;
        for (var i = 0; isAtRest && i < recordCount; i++)
            isAtRest = (posList[i] - position).LengthSquared < CountDownDistance * CountDownDistance;
        posList[curRecordNumber++ % recordCount] = position;
        return isAtRest;
    }
}
