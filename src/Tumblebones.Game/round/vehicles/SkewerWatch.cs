namespace Tumblebones.Game;

/// <summary>
/// A wreck turns solid around its rider. With limbs on both sides of a plank he can never work free, and his bones
/// break without end; this tells that from a crash, which is over in a moment.
/// </summary>
internal static class SkewerWatch
{
    private const float Interval = 0.5f;
    private const int FracturesInAnInterval = 8;
    private const int IntervalsInARow = 4;

    /// <summary>
    /// Ends once the player has gone on breaking bones within reach of the wreck, and calls <paramref name="free"/>.
    /// </summary>
    public static IEnumerator<Wait> Over(Vehicle wreck, Action free)
    {
        var round = GameplayManager.instance;
        var stats = round.playerGameData;
        for (var streak = 0; streak < IntervalsInARow;)
        {
            var before = stats.fractureTimes;
            yield return Wait.Seconds(Interval);
            var isNear = Vec2.Distance(round.playerTrans.Position, wreck.Node.Position) < wreck.size.Length;
            streak = isNear && stats.fractureTimes - before >= FracturesInAnInterval ? streak + 1 : 0;
        }

        free();
    }
}
