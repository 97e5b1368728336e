/*
 * Checks rules of a round on a range with a bomb at x 60 and the figure thrown upwards from a
 * height of 30. xUnit creates the class anew for each test, so each has its own range, and those
 * that need the figure in flight call Throw themselves. The rest watch needs no figure: it is fed
 * with positions directly.
 */
namespace Tumblebones.Tests.Round;

/// <summary>The score, the rest test, the revive, the camera and chained bombs, with the real figure on a bare map.</summary>
public sealed class RoundRulesTests : EngineTest
{
    private readonly TestRange range;

    public RoundRulesTests() =>
        range = new TestRange(Driver, new Rehearsal("Bomb") { At = (60, 1.06f), From = (0, 30), Velocity = (0, 20) });

    [Fact]
    public void AFallIsScoredAndARevivedPlayerInheritsTheCounters()
    {
        range.Throw();
        Driver.WaitUntil(() => range.Fractures > 0);
        var before = Round.playerGameData;
        Assert.InRange(before.flyingTotalTime, 2.5f, 3.5f);
        Assert.InRange(before.maxFlyingHeight, 90, 110);

        (before.fractureTimes, before.rotateTimes, before.flyingTotalTime, before.exterScore) = (3, 1, 2.5f, 28);
        // With the counters fixed by hand the score is known in advance. They are put aside, the
        // player is revived, and only then are they fetched into the new data object.
        Round.SetRenascenceData(clear: false);
        Round.SetRenascencePlayer();
        Round.GetRenascenceData();

        Assert.NotSame(before, Round.playerGameData);
        Assert.Equal(4040, Round.playerGameData.totalScore);
    }

    [Theory]
    [InlineData(3.7f, true)]
    [InlineData(3.8f, false)]
    public void RockingWithinASmallCircleIsRest(float reach, bool isAtRest)
    {
        var watch = new RestWatch();
        // The watch gives no verdict until it has recordCount earlier samples. Rocking by 3.7 to
        // either side spans 7.4 units and is rest, while 3.8 spans 7.6 and is not.
        for (var i = 0; i < RestWatch.recordCount; i++)
        {
            Assert.False(watch.Sample((i % 2 == 0 ? reach : -reach, 0)));
        }

        Assert.Equal(isAtRest, watch.Sample((reach, 0)));
        // Forgets the samples, so even an unmoved figure has to be watched anew.
        watch.Restart();
        Assert.False(watch.Sample((reach, 0)));
    }

    [Fact]
    public void ASleepingFigureIgnoresPushesAndWakesWithItsOldVelocities()
    {
        range.Throw();
        Driver.Play(0.3f);
        // ToArray takes the velocities now; a lazy query would read them after the sleep and
        // compare them with themselves.
        var (velocities, position) = (range.Player.partRigid.Select(body => body.Velocity).ToArray(), range.Position);

        range.Player.Sleep();
        range.Player.AddVelocity((30, 0));
        Driver.Play(1);
        Assert.True(Vec2.Distance(position, range.Position) < 0.01f);
        range.Player.AwakeUp();

        Assert.Equal(velocities, range.Player.partRigid.Select(body => body.Velocity));
    }

    [Fact]
    public void TheCameraFollowsAFastFigureAndStaysInsideTheMap()
    {
        range.Throw();
        range.Player.SetVelocity((-120, 0));
        for (var frame = 0; frame < 300; frame++)
        {
            Driver.Step();
            var camera = Round.gameCamera;
            // The view may reach 3 units past the map's edge, with 0.01 for rounding. The first
            // two frames are exempt from the check that the figure is in view.
            Assert.True(camera.viewLeft >= Round.map.left - 3.01f && camera.viewBottom >= Round.map.bottom - 3.01f);
            Assert.True(frame < 2 || camera.IsInView(range.Position.X, range.Position.Y));
        }
    }

    [Fact]
    public void ABlastSetsOffNearBombsOnceAndSparesFarOnes()
    {
        // The subject stands at 60, so these bombs are 2.2, 2.2, 4.4 and 12 units away.
        Bomb[] bombs =
            [.. ((float[])[62.2f, 57.8f, 64.4f, 72]).Select(x => Stage.Spawn("SceneObject/Bomb", (x, 1.06f)).Get<Bomb>())];
        Driver.Step(2);

        range.Subject.Get<Bomb>().Explosion(225);
        // The others must not go off within the call itself, only while time passes.
        Assert.DoesNotContain(bombs, bomb => bomb.isExploded);
        Driver.Play(1);

        Assert.Equal([true, true, true, false], bombs.Select(bomb => bomb.isExploded));
        // The subject and the three near bombs make 4; a bomb that went off twice would raise the
        // count.
        Assert.Equal(4, MapTaskManager.instance.CountOf(MapTaskType.DetonateBmob));
    }
}
