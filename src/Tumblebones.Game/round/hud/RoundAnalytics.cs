/*
 * Turns the course of a try into analytics events: Charged when the charge button goes down,
 * Started when it is let go, then GaveUp or one of the Finished methods. Event names are built
 * from a prefix and the level's name, and the closing summary goes through Process. Nothing of the
 * try is stored here; it is read from the running round and from GameplayUI's press counters at
 * the moment of sending.
 */
using System.Globalization;

namespace Tumblebones.Game;

/// <summary>The analytics events of a try.</summary>
public static class RoundAnalytics
{
    /// <summary>
    /// Sent in place of a level name or id in the editor scene, whose map has no config to take one
    /// from.
    /// </summary>
    private const string EditorLevel = "500";
    /// <summary>
    /// Continues the "0" and "1" that Finished gets from Flag for a built-in map and the editor
    /// scene.
    /// </summary>
    private const string SharedMapType = "2";
    private const string PlayDateKey = "_Plondrix_Play_Date";
    private const string PlayCountKey = "_Plondrix_Play_Count";

    /// <summary>The current built-in map's name, such as City_3.</summary>
    public static string LevelName => GameDataManager.instance.GetLevelName(Round.map.config!.id);

    private static GameplayManager Round => GameplayManager.instance;

    private static QJBindSdk Sdk => QJBindSdk.Instance;

    private static string MapId => Digits(Round.map.config!.id);

    public static void Count(string eventName) => Sdk.Analystic_EventCount(eventName);

    /// <summary>Sends the event whose name is the prefix and the level's name.</summary>
    public static void CountForLevel(string prefix) => Count(prefix + LevelName);

    public static void Charged()
    {
        Count($"af_CharacterUse_{Round.curCharacterType}");
        Count($"af_VehicleUse_{Round.curVehicleType}");
        Count($"af_PostureUse_{Round.curCharacterType}_{Round.curVehicleType}_{Round.curPostureIndex}");
    }

    public static void Started()
    {
        Sdk.Analystic_StartLevel(Round.isInEditorScene ? EditorLevel : LevelName);
        if (!Round.isInEditorScene)
        {
            CountForLevel("af_LevelStart_");
        }
    }

    /// <summary>
    /// Needs a built-in map, since LevelName and MapId both read map.config; the restart button
    /// checks for the editor scene before calling.
    /// </summary>
    public static void GaveUp()
    {
        CountForLevel("af_LevelReplay_");
        Sdk.Analystic_FailLevel(MapId);
        Sdk.Analystic_UseItem("replay", 1, 1.0);
    }

    /// <summary>Counts a day's tries after its first, and reports them with the first try of a later day.</summary>
    public static void CountTryOfTheDay()
    {
        var today = Clock.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        var count = Preferences.GetInt(PlayCountKey);
        var isSameDay = Preferences.GetString(PlayDateKey) == today;
        // The first try of a day stores 0, so five tries leave 4. The next day's first try sends
        // that 4, read above before this line resets it.
        Preferences.SetInt(PlayCountKey, isSameDay ? count + 1 : 0);
        if (!isSameDay)
        {
            Preferences.SetString(PlayDateKey, today);
            Sdk.Analystic_EventCount("af_LastDay_Levels", Digits(count));
        }
    }

    /// <param name="tasks">Whether each of the three tasks is finished.</param>
    public static void Finished(int stars, bool[] tasks)
    {
        CountForLevel("af_OverShow_");
        // With two of three tasks done on City_3, the name ends in _City_3_2.
        Count($"af_OverTask_{LevelName}_{tasks.Count(finished => finished)}");
        if (Round.isInEditorScene || stars > 0)
        {
            Sdk.Analystic_FinishLevel(Round.isInEditorScene ? EditorLevel : MapId);
        }
        else
        {
            Sdk.Analystic_FailLevel(MapId);
        }

        if (stars > 0)
        {
            CountForLevel($"af_OverStar{stars}_");
        }

        Process(LevelName, Flag(Round.isInEditorScene), stars > 0, tasks, stars);
    }

    /// <summary>A try on someone else's custom map, which has neither stars nor tasks.</summary>
    public static void FinishedSharedMap(string mapName) => Process(mapName, SharedMapType, true, [false, false, false], 0);

    /// <summary>
    /// Reads the first three tasks, so a shorter array throws. The press counts are static and go
    /// back to zero when GameplayUI resets for a new try, so this has to run before that; a revive
    /// keeps them, and its presses add up.
    /// </summary>
    private static void Process(string round, string mapType, bool isFinished, bool[] tasks, int stars)
    {
        Sdk.Analystic_EventCount("process_map", new Dictionary<string, string>
        {
            ["round"] = round,
            ["map_type"] = mapType,
            ["map_finish"] = Flag(isFinished),
            ["map_target_type1"] = Flag(tasks[0]),
            ["map_target_type2"] = Flag(tasks[1]),
            ["map_target_type3"] = Flag(tasks[2]),
            ["map_star"] = Digits(stars),
            ["shoot"] = Digits(GameplayUI.launchBtnOnClickNumber),
            ["skill"] = Digits(GameplayUI.characterSkillBtnOnClickNumber),
            ["rank"] = "round,map_type,map_finish,map_target_type1,map_target_type2,map_target_type3,map_star,shoot,skill,num",
        });
    }

    private static string Flag(bool value) => value ? "1" : "0";

    /// <summary>
    /// The invariant culture keeps the player's language settings from altering the text that is
    /// sent.
    /// </summary>
    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
