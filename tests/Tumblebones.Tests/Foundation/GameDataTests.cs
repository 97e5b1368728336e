/*
 * Changes the player's progress through Data and reads it back from Data, from GameSave or from
 * the file itself. Boot comes first in each test, through the constructor, and sets up the small
 * world's maps before the game starts. Changes are gathered in memory and written as frames run or
 * on quitting, so tests of the file step the frames or restart.
 */
namespace Tumblebones.Tests.Foundation;

public sealed class GameDataTests : EngineTest
{
    public GameDataTests() => Boot();

    [Fact]
    public void OnlyGainsCountAsCoinsEarnedAndTheLastFrameIsWrittenOnQuitting()
    {
        var announced = new List<float>();
        Data.onCoinChange += announced.Add;
        Data.coin = 100;
        Data.coin = 150.7f;
        // 100 and then 50 more are earned, with 150.7 cut to 150. Falling to 20 takes nothing from
        // the total of 150. No frame runs after this, so only quitting can write it.
        Data.coin = 20;

        Driver.Restart();
        Boot();

        Assert.Equal([100, 150, 20], announced);
        Assert.Equal((20, 150), (Data.coin, GameSave.GetFloat("TotalCoin")));
    }

    /// <summary>
    /// Negative, infinite and NaN balances read as 0 with one line logged for each. "1E+39" is
    /// beyond a float and is logged too, while 99999999999, beyond an int, gives 0 without that
    /// line. "-0" is a plain 0.
    /// </summary>
    [Theory]
    [InlineData("-5", "NaN", "-Infinity", 0, 0, 0, 3)]
    [InlineData("2147483647", "Infinity", "1E+39", 2147483647, 0, 0, 2)]
    [InlineData("99999999999", "3.402823E+38", "-0", 0, 3.402823E+38f, 0, 0)]
    [InlineData("7", "-1E-30", "2.5", 7, 0, 2.5f, 1)]
    public void ABalanceThatIsNoCountOfThingsReadsAsNoneAndIsLoggedOnce(
        string coins, string diamonds, string trophies, float coin, float diamond, float trophy, int logged)
    {
        GameSave.SetString("Coin", coins);
        GameSave.SetString("Diamond", diamonds);
        GameSave.SetString("Trophy", trophies);

        // The second read must give the same values without adding to the log.
        for (var read = 0; read < 2; read++)
        {
            Assert.Equal((coin, diamond, trophy), (Data.coin, Data.diamond, Data.trophy));
        }

        Assert.Equal(logged, Logged.Count(line => line.Contains("counts as 0")));
    }

    [Fact]
    public void ChangesAreWrittenLateInTheFrameAndAgainAfterAFailure()
    {
        var obstacle = Directory.CreateDirectory(GameSave.path + ".tmp");
        Data.UnlockMap(3);
        RunFrames();
        Assert.DoesNotContain("Map_3", File.ReadAllText(GameSave.path));

        obstacle.Delete();
        // Nothing has changed since the failure, so the map can only get into the file by a second
        // try.
        RunFrames();
        Assert.Contains("<Map_3 Unlock=\"True\"", File.ReadAllText(GameSave.path));

        // With no change waiting the frames write nothing, and the deleted file does not come
        // back.
        File.Delete(GameSave.path);
        RunFrames();
        Assert.False(File.Exists(GameSave.path));
    }

    [Fact]
    public void ACounterWhoseWriteFailedIsWrittenOnceTheDiskAllowsAndTheFailureIsLoggedOnce()
    {
        var obstacle = Directory.CreateDirectory(GameSave.path + ".tmp");
        GameSave.AddInt("BirdHit", 1);
        // Ten frames with the obstacle in place give ten chances to fail, but only one line may be
        // logged.
        RunFrames(10);
        obstacle.Delete();

        Driver.Restart();

        Assert.Equal(1, GameSave.GetInt("BirdHit"));
        Assert.Single(Logged, line => line.Contains("could not be written"));
    }

    [Fact]
    public void StarsGrowWithTheBestScore()
    {
        // 1000 gives the first star, and 2400 after 2500 changes nothing, because the best score
        // counts.
        foreach ((var score, var stars) in new[] { (999, 0), (1000, 1), (2500, 2), (2400, 2), (3200, 3) })
        {
            Data.SetMapScore(1, score);
            Assert.Equal(stars, Data.GetMapScoreLevelById(1));
        }

        Data.SetMapScore(3, 2000);
        Assert.Equal((3, 2), (Data.GetMapScoreLevelByType(MapType.City), Data.GetMapScoreLevelByType(MapType.Arab)));
        // 3 stars on map 1 and 2 on map 3 make 5.
        Assert.Equal((5, 3200, 1), (Data.GetMapScoreLevelTotal(), Data.GetBestScore(), Data.GetBestScoreMapId()));

        // A score that is no number reads as 0 instead of throwing.
        GameSave.GetNode("Map_1").SetAttribute("Score", "lots");
        Assert.Equal(0, Data.GetMapScore(1));
    }

    [Fact]
    public void ATaskPaysOnce()
    {
        var announced = 0;
        Data.onMapTaskFinish += () => announced++;
        Data.FinishMapTask(3, 2);
        // The second call must neither announce nor pay another trophy.
        Data.FinishMapTask(3, 2);

        Assert.Equal((1, 1), (announced, Data.trophy));
        Assert.Equal((true, false), (Data.MapTaskIsFinish(3, 2), Data.MapTaskIsFinish(3, 1)));
        Assert.Equal(
            [1, 1, 1],
            [Data.GetFinishedMapTaskById(3), Data.GetFinishedMapTaskByType(MapType.Arab), Data.GetFinishedMapTaskTotal()]);
    }

    [Fact]
    public void MapsAreOrderedAndNumberedWithinTheirThemes()
    {
        // No map has the id 99: its name gets the number -1 and no map follows it. Map 3 follows
        // map 2 across the themes, and nothing follows map 3.
        Assert.Equal(["City_0", "City_2", "Arab_1", "City_-1"], new[] { 0, 2, 3, 99 }.Select(Data.GetLevelName));
        Assert.Equal([3, null, null], new[] { 2, 3, 99 }.Select(id => Data.GetNextMapConfig(id)?.id));
    }

    [Fact]
    public void PosturesAreUnlockedForOneCharacterOnOneVehicle()
    {
        IEnumerable<int> Unlocked(CharacterType character) =>
            Enumerable.Range(0, 8).Where(index => Data.PostureIsUnlock(character, VehicleType.UFO, index));

        Data.UnlockPosture(CharacterType.Women, VehicleType.UFO, 3);
        Data.UnlockPosture(CharacterType.Women, VehicleType.UFO, 1);
        Data.UnlockPosture(CharacterType.Women, VehicleType.UFO, 3);
        // The postures are stored as digits in the order of unlocking, and the repeated 3 is not
        // added again.
        Assert.Equal("31", GameSave.GetNode("UFO_Posture").GetAttribute("Women"));
        Assert.Equal([1, 3], Unlocked(CharacterType.Women));

        // Unlocking the vehicle gives the other character posture 0, and nothing of what the first
        // one has.
        Data.UnlockVehicle(VehicleType.UFO);
        Assert.Equal([0], Unlocked(CharacterType.Zombie));
    }

    [Fact]
    public void RandomCombinationsRespectTheLocks()
    {
        Data.UnlockCharacter(CharacterType.Zombie);
        Data.UnlockVehicle(VehicleType.UFO);
        // The draws are random, so each kind is tried 50 times; a locked combination must be
        // locked in all three parts.
        for (var draw = 0; draw < 100; draw++)
        {
            var unlocked = draw % 2 == 0;
            (var character, var vehicle, var posture) = Data.RandomCombination(unlocked);
            Assert.Equal(unlocked, Data.CharacterIsUnlock(character));
            Assert.Equal(unlocked, Data.VehicleIsUnlock(vehicle));
            Assert.Equal(unlocked, Data.PostureIsUnlock(character, vehicle, posture));
        }
    }

    private void Boot()
    {
        SmallWorld.UseMaps();
        Driver.BootIntoEmptyScene();
    }
}
