/*
 * Runs a waterfall streak, a falling leaf and a train on their own and checks where their movement
 * ends. Each test spawns one object, lets Driver pass the time, and compares positions with small
 * tolerances, since movement goes in steps.
 */
namespace Tumblebones.Tests.Objects;

public sealed class AmbientMotionTests : GameTest
{
    [Fact]
    public void AStreakGrowsFromItsTopToItsLengthThenFallsAndIsGone()
    {
        var streak = Stage.Spawn("Ambient/WaterfallLine");
        var view = streak.Get<SpriteView>();
        var top = view.WorldBounds.Top;

        streak.Get<VerticalLineOfWaterfall>().StartFalling(speed: 7, lenght: 3, lowestPoint: -10, Colour.White);
        Driver.WaitUntil(() => view.Size.Y >= 3);

        Assert.Equal(3, view.Size.Y);
        Assert.Equal(top, view.WorldBounds.Top, 0.1f);
        Driver.WaitUntil(() => !streak.IsAlive());
        // The end lies half the streak's length below its lowest point: -10 - 3 / 2 = -11.5.
        Assert.Equal(-11.5f, streak.LocalPosition.Y, 0.15f);
    }

    [Fact]
    public void ALeafSinksToItsLowestPointAndIsGone()
    {
        var leaf = Stage.Spawn("Ambient/FallingLeaf");

        Driver.WaitUntil(() => !leaf.IsAlive(), 13);

        Assert.InRange(leaf.LocalPosition.Y, -25, -24.9f);
    }

    [Fact]
    public void ATrainGoesBackShortOfItsEndAndWaitsThere()
    {
        var node = Stage.Spawn("Ambient/Train", new Vec2(5, 3));
        var train = node.Get<Train>();
        (train.speed, train.interval, train.endX) = (10, 2, 45);

        // At speed 10, running on to 45 would take over a second more, and the wait of 2 would
        // then still hold the train at x 5 when the last check wants it past 7.
        Driver.WaitUntil(() => node.Position.X > 34);
        Driver.Play(2);
        Assert.Equal(new Vec2(5, 3), node.Position);
        Driver.Play(0.5f);
        Assert.True(node.Position.X > 7);
    }
}
