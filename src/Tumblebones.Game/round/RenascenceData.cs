namespace Tumblebones.Game;

/// <summary>The counters that a revive carries over to the new player.</summary>
public sealed record RenascenceData(
    int fractureTimes, int vehicleDestroyTimes, float flyingTotalTime, int rotateTimes, int exterScore)
{
    public static RenascenceData Of(PlayerGameData data) =>
        new(data.fractureTimes, data.vehicleDestroyTimes, data.flyingTotalTime, data.rotateTimes, data.exterScore);

    public void ApplyTo(PlayerGameData data) =>
        (data.fractureTimes, data.vehicleDestroyTimes, data.flyingTotalTime, data.rotateTimes, data.exterScore) = this;
}
