/*
 * Drops a thing into the well of Arab_3 and listens for the task's event, which only the sun may
 * raise.
 */
namespace Tumblebones.Tests.Maps;

public sealed class DesertTests : EngineTest
{
    [Theory]
    [InlineData("Sun", true)]
    [InlineData("Mummy", false)]
    public void OnlyASunInTheWellCountsForItsTask(string template, bool counts)
    {
        Driver.BootInto("Arab_3");
        Driver.Step();
        var hasCounted = false;
        MapTaskManager.instance.onMapTaskEventChange += (type, _) => hasCounted |= type == MapTaskType.Special_1;
        var floor = Stage.Find<MapTaskSun>()!.Node.Position;

        var dropped = Stage.Spawn("SceneObject/" + template);
        dropped.Position = floor + Vec2.Up * 8;
        // Made dynamic so that it falls, whatever kind the template sets.
        dropped.Get<Body>().Kind = BodyKind.Dynamic;
        Driver.Play(3);

        // Proves that the thing came to the well, so that the mummy's silence is no mere miss.
        Assert.InRange(dropped.Position.Y - floor.Y, 0, 5);
        Assert.Equal(counts, hasCounted);
    }
}
