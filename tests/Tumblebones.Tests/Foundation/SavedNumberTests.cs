namespace Tumblebones.Tests.Foundation;

/// <summary>A number in the save is read as no more and no less than the game itself could have written there.</summary>
public sealed class SavedNumberTests : GameTest
{
    private static readonly Dictionary<string, Func<int>> Readers = new()
    {
        ["stars of a map"] = () => Data.GetMapScoreLevelById(1),
        ["stars of a theme"] = () => Data.GetMapScoreLevelByType(MapType.City),
        ["stars of all maps"] = () => Data.GetMapScoreLevelTotal(),
        ["tasks of a map"] = () => Data.GetFinishedMapTaskById(1),
        ["tasks of a theme"] = () => Data.GetFinishedMapTaskByType(MapType.City),
        ["tasks of all maps"] = () => Data.GetFinishedMapTaskTotal(),
        ["score of a map"] = () => Data.GetMapScore(1),
        ["plays of a map"] = () => Data.GetMapValue(1, "LevelPlay"),
        ["best score"] = () => Data.GetBestScore(),
        ["map of the best score"] = () => Data.GetBestScoreMapId(),
        ["uses of a character"] = () => Data.GetCharacterUseNumber(CharacterType.Women),
        ["uses of a vehicle"] = () => Data.GetVehicleUseNumber(VehicleType.Scooter),
        ["a counter, counted on"] = () => GameSave.AddInt("TotalPlay", 1),
        ["an achievement's state"] = () => (int)AchievementManager.instance.GetAchievementState(Achievement),
    };

    private static AchievementData Achievement => new() { type = AchievementType.TotalPlay, targetNumber = 10 };

    private static int Maps => Data.mapGroup.maps.Count;

    private static int CityMaps => Data.mapGroup.maps.Count(map => map.mapType == MapType.City);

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
        Store(number, stored);

        Assert.Equal(expected switch { -1 => 3 * CityMaps, -2 => 3 * Maps, _ => expected }, Readers[number]());
    }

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
        GameSave.Save();

        Driver.Restart();
        Driver.BootIntoEmptyScene();

        Assert.Equal((expected, expected), (AudioManager.instance.bgmVolume, AudioManager.instance.soundVolume));
    }

    private static void Store(string number, string stored)
    {
        switch (number)
        {
            case "stars of a map":
                GameSave.GetNode("Map_1").SetAttribute("ScoreLevel", stored);
                break;
            case "stars of a theme":
                GameSave.SetString("MapScoreLevel_City", stored);
                break;
            case "stars of all maps":
                GameSave.SetString("MapScoreLevelTotal", stored);
                break;
            case "tasks of a map":
                GameSave.GetNode("Map_1").SetAttribute("Task_Total", stored);
                break;
            case "tasks of a theme":
                GameSave.SetString("MapTask_City", stored);
                break;
            case "tasks of all maps":
                GameSave.SetString("MapTaskTotal", stored);
                break;
            case "score of a map":
                GameSave.GetNode("Map_1").SetAttribute("Score", stored);
                break;
            case "plays of a map":
                GameSave.GetNode("Map_1").SetAttribute("LevelPlay", stored);
                break;
            case "best score":
                GameSave.SetString("BestScore", stored);
                break;
            case "map of the best score":
                GameSave.SetString("BestScoreMapId", stored);
                break;
            case "uses of a character":
                GameSave.GetNode("Women").SetAttribute("Use", stored);
                break;
            case "uses of a vehicle":
                GameSave.GetNode("Scooter").SetAttribute("Use", stored);
                break;
            case "a counter, counted on":
                GameSave.SetString("TotalPlay", stored);
                break;
            case "an achievement's state":
                AchievementManager.instance.SetAchievementState(Achievement, AchievementState.Completed);
                var record = GameSave.GetNode("Ach_TotalPlay").FirstChild!;
                record.Attributes![0].Value = stored;
                break;
        }
    }
}
