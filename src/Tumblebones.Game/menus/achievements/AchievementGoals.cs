/*
 * Turns an achievement's kind into two things: the number reached so far, read from the save, and
 * a localized sentence for the goal. Both methods switch on the type, whose name often doubles as
 * a save key and also picks the text, so renaming an AchievementType member changes where these
 * are looked up. AchievementManager calls both and passes in the state that the unlock kinds rely
 * on.
 */
using System.Globalization;
using static Tumblebones.Game.AchievementType;

namespace Tumblebones.Game;

/// <summary>What each kind of achievement counts, and how its goal is put into words.</summary>
internal static class AchievementGoals
{
    /// <summary>
    /// A float, so that a target of 90 reads 1.5 and not 1.
    /// </summary>
    private const float SecondsPerMinute = 60;

    public static int Progress(AchievementData data, AchievementState state)
    {
        var save = GameDataManager.instance;
        // The state matters only for the unlock and star kinds, which yield 0 or 1 without reading
        // a counter. Where a saved key differs from the type's name it is spelled out: Bird reads
        // BirdHit, Cat reads TotalCatHit.
        return data.type switch
        {
            LevelScore => save.GetMapScore(data.number1),
            LevelCombo or LevelPlay or LevelBulletTime => save.GetMapValue(data.number1, $"{data.type}"),
            LevelFlyHeight => save.GetMapValue(data.number1, "FlyHeight"),
            UnlockLevel or UnlockVehicle or UnlockCharacter or LevelStar => state == AchievementState.Uncomplete ? 0 : 1,
            UseVehicle => save.GetVehicleUseNumber((VehicleType)data.number1),
            UseCharacter => save.GetCharacterUseNumber((CharacterType)data.number1),
            TotalScore or TotalCoin or TotalCombo or PlayingTime or TotalPlay or DestroyVehicle or FlyDuration or WaveDuration =>
                GameSave.GetCount($"{data.type}"),
            AchievementType.Bird or AchievementType.DropObject or AchievementType.BoxingGlove or AchievementType.Trampoline =>
                GameSave.GetCount($"{data.type}Hit"),
            AchievementType.Cat => GameSave.GetCount("TotalCatHit"),
            TotalTrophy => save.GetFinishedMapTaskTotal(),
            TotallBulletTime => GameSave.GetCount("TotalBulletTime"),
            _ => 0,
        };
    }

    public static string? Text(AchievementData data)
    {
        if (!Enum.IsDefined(data.type))
        {
            return null;
        }

        // The order fixes what {0}, {1} and {2} mean in each text. A text may leave some out, but
        // one that asks for more makes Format throw.
        object[] arguments = data.type switch
        {
            LevelScore or LevelFlyHeight or LevelCombo or LevelPlay or LevelBulletTime or UnlockLevel or LevelStar =>
                [Name((MapType)data.number2), data.number3, data.targetNumber],
            UnlockVehicle or UseVehicle => [Name($"Vehicle_{(VehicleType)data.number1}"), data.targetNumber],
            UnlockCharacter or UseCharacter => [Name((CharacterType)data.number1), data.targetNumber],
            PlayingTime => [data.targetNumber / SecondsPerMinute],
            _ => [data.targetNumber],
        };
        return string.Format(CultureInfo.InvariantCulture, Localization.instance.GetText($"Ach_{data.type}"), arguments);
    }

    private static string Name(object value) => Localization.instance.GetText($"{value}");
}
