/*
 * Stores numbers that the game could not have written, beside some that it could, and checks that
 * each is read within its range. Numbers maps a name to a way of reading a number and a way of
 * storing it as text. Stored lists the name, the stored text and the expected result, and the
 * theory joins the two by name. Volumes have a test of their own, because they are checked after a
 * restart.
 */
namespace Tumblebones.Tests.Foundation;

/// <summary>A number in the save is read as no more and no less than the game itself could have written there.</summary>
public sealed class SavedNumberTests : GameTest
{
    /// <summary>Each number: how the game reads it, and where it stands in the save.</summary>
    private static readonly Dictionary<string, (Func<int> Read, Action<string> Store)> Numbers = new()
    {
        ["stars of a map"] = (() => Data.GetMapScoreLevelById(1), InRecord("Map_1", "ScoreLevel")),
        ["stars of a theme"] = (() => Data.GetMapScoreLevelByType(MapType.City), AtKey("MapScoreLevel_City")),
        ["stars of all maps"] = (() => Data.GetMapScoreLevelTotal(), AtKey("MapScoreLevelTotal")),
        ["tasks of a map"] = (() => Data.GetFinishedMapTaskById(1), InRecord("Map_1", "Task_Total")),
        ["tasks of a theme"] = (() => Data.GetFinishedMapTaskByType(MapType.City), AtKey("MapTask_City")),
        ["tasks of all maps"] = (() => Data.GetFinishedMapTaskTotal(), AtKey("MapTaskTotal")),
        ["score of a map"] = (() => Data.GetMapScore(1), InRecord("Map_1", "Score")),
        ["plays of a map"] = (() => Data.GetMapValue(1, "LevelPlay"), InRecord("Map_1", "LevelPlay")),
        ["best score"] = (() => Data.GetBestScore(), AtKey("BestScore")),
        ["map of the best score"] = (() => Data.GetBestScoreMapId(), AtKey("BestScoreMapId")),
        ["uses of a character"] = (() => Data.GetCharacterUseNumber(CharacterType.Women), InRecord("Women", "Use")),
        ["uses of a vehicle"] = (() => Data.GetVehicleUseNumber(VehicleType.Scooter), InRecord("Scooter", "Use")),
        ["a counter, counted on"] = (() => GameSave.AddInt("TotalPlay", 1), AtKey("TotalPlay")),
        ["an achievement's state"] = (() => (int)AchievementManager.instance.GetAchievementState(Achievement), StoreState),
    };

    /// <summary>
    /// Makes a new object at each call, so the achievement's state has to be found by its content
    /// and not by the instance.
    /// </summary>
    private static AchievementData Achievement => new() { type = AchievementType.TotalPlay, targetNumber = 10 };

    /// <summary>
    /// Counted from the loaded map list, so the expected bounds follow the list when maps are added
    /// or removed.
    /// </summary>
    private static int Maps => Data.mapGroup.maps.Count;

    private static int CityMaps => Data.mapGroup.maps.Count(map => map.mapType == MapType.City);

    /// <summary>
    /// A negative number reads as 0 and one that is too large as the upper bound: 2147483647 stars
    /// of a map become 3. The counter at -100 counts on from 0 and gives 1, while at 2147483647 it
    /// stays there instead of wrapping to a negative number. A best map that does not exist,
    /// 999999, reads as 0.
    /// </summary>
    public static TheoryData<string, string, int> Stored => new()
    {
        { "stars of a map", "2147483647", 3 },
        { "stars of a map", "2", 2 },
        { "stars of a theme", "2147483647", -1 },
        { "stars of a theme", "-5", 0 },
        { "stars of all maps", "2147483647", -2 },
        { "stars of all maps", "4", 4 },
        { "tasks of a map", "-5", 0 },
        { "tasks of a map", "7", 3 },
        { "tasks of a theme", "-5", 0 },
        { "tasks of all maps", "-5", 0 },
        { "tasks of all maps", "2147483647", -2 },
        { "score of a map", "-1", 0 },
        { "score of a map", "2147483647", 2147483647 },
        { "plays of a map", "-3", 0 },
        { "best score", "-7", 0 },
        { "map of the best score", "999999", 0 },
        { "map of the best score", "3", 3 },
        { "uses of a character", "-4", 0 },
        { "uses of a vehicle", "12", 12 },
        { "a counter, counted on", "-100", 1 },
        { "a counter, counted on", "2147483647", 2147483647 },
        { "an achievement's state", "7", 2 },
        { "an achievement's state", "-1", 0 },
    };

    /// <param name="expected">-1 for three stars or tasks a map of the theme, -2 for three a map of the game.</param>
    [Theory]
    [MemberData(nameof(Stored))]
    public void ANumberOfTheSaveIsHeldToWhatTheGameCouldHaveWritten(string number, string stored, int expected)
    {
        var (read, store) = Numbers[number];
        store(stored);

        // No reading may be negative, which leaves -1 and -2 free as codes for bounds that depend
        // on the map list.
        Assert.Equal(expected switch { -1 => 3 * CityMaps, -2 => 3 * Maps, _ => expected }, read());
    }

    /// <summary>
    /// NaN needs a row of its own, since every ordered comparison with it is false and a plain
    /// check of the limits can let it through. It must read as 1, the full volume.
    /// </summary>
    [Theory]
    [InlineData("NaN", 1)]
    [InlineData("-Infinity", 0)]
    [InlineData("7", 1)]
    [InlineData("-0.5", 0)]
    [InlineData("0.25", 0.25f)]
    public void AVolumeIsHeldToTheSlidersReach(string stored, float expected)
    {
        GameSave.SetString("BgmVolume", stored);
        GameSave.SetString("SoundVolume", stored);
        // SetString changes only memory, so the volumes are saved before the restart that makes
        // the game read them anew.
        GameSave.Save();

        Driver.Restart();
        Driver.BootIntoEmptyScene();

        Assert.Equal((expected, expected), (AudioManager.instance.bgmVolume, AudioManager.instance.soundVolume));
    }

    private static Action<string> AtKey(string key) => stored => GameSave.SetString(key, stored);

    /// <summary>
    /// Writes an attribute of the record's element, whereas AtKey writes the text of an element.
    /// </summary>
    private static Action<string> InRecord(string record, string attribute) =>
        stored => GameSave.GetNode(record).SetAttribute(attribute, stored);

    private static void StoreState(string stored)
    {
        // Setting a state first creates the achievement's record with an entry for its target. The
        // entry's first attribute is then overwritten directly, so this depends on the state
        // standing first.
        AchievementManager.instance.SetAchievementState(Achievement, AchievementState.Completed);
        GameSave.GetNode("Ach_TotalPlay").FirstChild!.Attributes![0].Value = stored;
    }
}
