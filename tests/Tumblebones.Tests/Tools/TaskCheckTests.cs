/*
 * Holds one map task at a time against a set of placed objects and expects either no fault or one
 * exact message. The other two tasks ask for a score, which gives no fault here, so whatever is
 * reported belongs to the third.
 */
namespace Tumblebones.Tests.Tools;

public sealed class TaskCheckTests : EngineTest
{
    /// <summary>
    /// What counts depends on the task type: the same three objects satisfy DetonateBmob 3 but
    /// allow one Bmob, and two dogs limit BadDogCount to 2 but not BadDog. A bird generator sets no
    /// limit that 99 exceeds, while a jellyfish generator stops at 15.
    /// </summary>
    [Theory]
    [InlineData("Bomb", MapTaskType.Saw, 1, "nothing in the map reports it")]
    [InlineData("Fan", MapTaskType.Windmill, 1, "nothing in the map reports it")]
    [InlineData("Star", MapTaskType.Star_2, 1, "nothing in the map reports it")]
    [InlineData("Bomb ExplosionBalloon BombBales", MapTaskType.DetonateBmob, 3, null)]
    [InlineData("Bomb ExplosionBalloon BombBales", MapTaskType.Bmob, 2, "the map gives at most 1")]
    [InlineData("Dog Dog", MapTaskType.BadDog, 9, null)]
    [InlineData("Dog Dog", MapTaskType.BadDogCount, 3, "the map gives at most 2")]
    [InlineData("BirdGenerator", MapTaskType.Bird, 99, null)]
    [InlineData("JellyfishGenerator", MapTaskType.Jellyfish, 16, "the map gives at most 15")]
    [InlineData("GreenBomb", MapTaskType.Special_1, 1, "there is no text \"MapTask_999_Special_1\"")]
    public void ATaskIsHeldAgainstWhatTheMapCanGive(string objects, MapTaskType type, int number, string? fault)
    {
        var score = new MapTaskItem { type = MapTaskType.Score, number = 1000 };
        var map = new MapConfig { id = 999, sceneName = "Yard", task1 = score, task2 = score };
        map.task3 = new MapTaskItem { type = type, number = number };
        var nodes = objects.Split(' ').Select(name => Library.Template(PlaceableAttribute.Folder + name));

        Assert.Equal(
            fault is null ? [] : [$"Yard: task {type} {number}: {fault}"],
            TaskCheck.Faults(map, nodes, TextTables.Entries().Select(entry => entry.Key).ToHashSet()));
    }
}
