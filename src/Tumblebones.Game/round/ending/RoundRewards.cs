/*
 * Turns a score into coins and books a finished try in the saved totals, passing each new figure
 * on to the achievements. AddToTotals reads the round's live data, so it must run before a restart
 * clears it.
 */
namespace Tumblebones.Game;

/// <summary>What a finished try pays, and what it adds to the player's totals.</summary>
public static class RoundRewards
{
    /// <param name="factor">1 plus the passive bonuses.</param>
    public static int Coins(int score, float factor)
    {
        // Whole division drops the remainder. A score of 100,000 gives 20,000, then 310.4, rounded
        // up to 311 coins; a score of 0 still gives 30.
        var fifth = score / 5;
        // In the top band the inner maximum keeps the logarithm from going below 0: 300,000 pays
        // 700, and 400,000 leaves 20,000, whose 4.3 rounds up to 5 for 750.
        var coins = score switch
        {
            < 150_000 => MathF.Max(MathF.Ceiling(fifth * 0.01552f), 30),
            < 300_000 => Math.Clamp(MathF.Ceiling(fifth * 0.00667f), 300, 500),
            _ => 700 + 10 * MathF.Ceiling(MathF.Log10(Math.Max(fifth - 60_000, 1))),
        };
        return (int)MathF.Ceiling(factor * coins);
    }

    /// <summary>
    /// Adds to the save on each call, so a try must be booked only once.
    /// </summary>
    public static void AddToTotals(int mapId)
    {
        var round = GameplayManager.instance;
        var data = GameDataManager.instance;
        var played = round.playerGameData;
        var combo = played.fractureTimes + played.rotateTimes;
        Report(AchievementType.TotalScore, GameSave.AddInt("TotalScore", played.totalScore));
        Report(AchievementType.LevelScore, played.totalScore, mapId);
        Report(AchievementType.TotalCombo, GameSave.AddInt("TotalCombo", combo));
        Report(AchievementType.LevelCombo, data.AddMapValue(mapId, "LevelCombo", combo), mapId);
        Report(AchievementType.UseCharacter, data.AddCharacterUseNumber(round.curCharacterType, 1), (int)round.curCharacterType);
        Report(AchievementType.UseVehicle, data.AddVehicleUseNumber(round.curVehicleType, 1), (int)round.curVehicleType);
        Report(AchievementType.TotalPlay, GameSave.AddInt("TotalPlay", 1));
        Report(AchievementType.LevelPlay, data.AddMapValue(mapId, "LevelPlay", 1), mapId);
        Report(AchievementType.FlyDuration, GameSave.AddInt("FlyDuration", (int)MathF.Ceiling(played.flyingTotalTime)));
    }

    /// <summary>
    /// A subject of -1 marks a total that belongs to no single map, character or vehicle.
    /// </summary>
    private static void Report(AchievementType type, float value, float subject = -1) =>
        AchievementManager.instance.SummitAchievement(type, value, subject);
}
