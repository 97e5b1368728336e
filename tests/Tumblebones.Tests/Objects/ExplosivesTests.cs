/*
 * Sets off rockets, bombs, mines and loads on a test range and checks how many there are, where
 * they go and what a restart leaves of them. The Range helper keeps the figure at Aside with no
 * speed, so the subject acts undisturbed, while tests that need the figure close by build their
 * own TestRange. Shown then lists the active objects below the subject, which is where generators
 * keep their copies.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>The rules of explosives, generators and falling things that a rehearsal does not show.</summary>
public sealed class ExplosivesTests : EngineTest
{
    /// <summary>
    /// Far to the left of the subjects, which stand at 0 or 60 across.
    /// </summary>
    private static readonly Vec2 Aside = (-70, 3);

    /// <summary>
    /// The first rocket flies whatever the count is and keeps its force of 1; the others take 1.5
    /// from the lane. With -1 there is no limit: 3.3 seconds at 0.5 each give 6 copies, and the
    /// first rocket makes 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(-1, 7)]
    public void ALaneSendsItsCountBeforeTheLaunchAndOnlyTheCopiesTakeItsForce(int count, int flying)
    {
        var range = Range("RocketGenerator", (60, 30), node =>
        {
            var lane = node.Get<RocketGenerator>();
            (lane.count, lane.generateCycly, lane.force) = (count, 0.5f, 1.5f);
        });

        Driver.Play(3.3f);
        Assert.Equal([1, .. Enumerable.Repeat(1.5f, flying - 1)], Shown<Rocket>(range).Select(rocket => rocket.force));

        range.Restart();
        Assert.Equal(60, Assert.Single(Shown<Rocket>(range)).Node.Position.X, tolerance: 1f);
    }

    /// <summary>
    /// The first four bytes store an interval of zero and the next four the speed. With the
    /// jellyfish limit lifted as well, only the pool's SaneSize is left to hold the number down
    /// over 15 seconds.
    /// </summary>
    [Theory]
    [InlineData("RocketGenerator", 1.5f)]
    [InlineData("JellyfishGenerator", 0)]
    public void AGeneratorWhoseStoredIntervalIsZeroDoesNotFillMemory(string template, float speed)
    {
        var range = Range(template, (60, 30), node =>
        {
            var generator = node.Get<SceneObjectBase>();

            // Only a built-in map may go below the slider's shortest interval.
            generator.SetTrustedData([0, 0, 0, 0, .. BitConverter.GetBytes(speed)]);
            (generator as FreeMovableObjectGenerator)?.number = 0;
        });

        Driver.Play(15);

        Assert.InRange(Shown<IGeneratable>(range).Count, GameObjectPool.SaneSize, GameObjectPool.SaneSize + 1);
    }

    [Fact]
    public void TheBundleDropperSkipsDropsWhileAllItsBundlesAreFalling()
    {
        var range = Range("BombBalesGenerator", (0, 70), node => node.Get<BombBalesGenerator>().generateCycly = 0.2f);
        range.Throw();

        Driver.WaitUntil(() => range.Tasks.Contains(MapTaskType.DetonateBmob));
        Assert.Equal(3, range.Subject.AllBelow<Bomb>().Count);
        // A bomb back near the height of 70 after the first explosion shows that the same three
        // are used again.
        Driver.WaitUntil(() => Shown<Bomb>(range).Exists(bomb => bomb.Node.Position.Y > 69));

        range.Restart();
        Assert.Empty(Shown<Bomb>(range));
    }

    [Fact]
    public void ARestartDefusesAPressedMine()
    {
        var range = new TestRange(Driver, new Rehearsal("Mine") { From = (0, 7), Velocity = (0, -15) });
        var lamp = range.Subject.Get<Mine>().lamp;
        var rest = lamp.LocalPosition;
        range.Throw();
        Driver.WaitUntil(() => lamp.LocalPosition.Y == 1);

        range.Restart();
        // A fuse that outlived the restart would have these 3 seconds to blow the mine up.
        Driver.Play(3);

        Assert.Equal((true, rest), (range.Subject.Active, lamp.LocalPosition));
    }

    [Fact]
    public void AMooringSnapsBelowTheMineAndIsWholeAgainAfterARestart()
    {
        var range = Range("WiredUnderwaterMine", (0, 19));
        var mine = range.Subject.Get<WiredUnderwaterMinde>();
        range.Throw();

        Driver.WaitUntil(() => mine.Node.Position.Y > 25);
        // The line of 20 parts at height 6: the lower piece keeps 6 and the upper one 20 - 6 = 14,
        // starting from the cut.
        Assert.Equal((14, 6, 6), (mine.line1.WorldScale.Y, mine.line1.Position.Y, mine.line2.WorldScale.Y));

        range.Restart();
        Assert.Equal((20, 1, false), (mine.line1.WorldScale.Y, mine.line1.Get<SpriteView>().Alpha, mine.line2.Active));
    }

    [Fact]
    public void LoadsThatHaveFadedHangVisiblyAgainAfterARestart()
    {
        var range = new TestRange(Driver, new Rehearsal("DropTrigger") { From = (-24, 4) });
        range.Throw();
        Driver.WaitUntil(() => Shown<DropObject>(range).Count == 0, seconds: 20);

        range.Restart();
        // Nothing is thrown after the restart, so the loads must still hang above 12 when these
        // seconds are over.
        Driver.Play(4);

        var loads = Shown<DropObject>(range);
        Assert.Equal(5, loads.Count(load => load.Node.Get<SpriteView>().Alpha == 1 && load.Node.Position.Y > 12));
    }

    [Fact]
    public void AClusterFansOutAndKeepsFallingWhereItIsWhenTheBomberStartsOver()
    {
        var range = new TestRange(Driver, new Rehearsal("Bomber")
        {
            At = (0, 75),
            From = (75, 3),
            Velocity = Vec2.Zero,
            Prepare = node => node.Get<Bomber>().interval = 1,
        });
        range.Throw();

        Driver.WaitUntil(() => Shown<ClusterBomb>(range).Count > 1, seconds: 20);
        // The bombs are found below the bomber's node, yet they must not move along with it. By
        // now the bomber is left of 0, while the middle bomb of the five has to be between 60 and
        // 80, where the cluster was dropped.
        Driver.WaitUntil(() => range.Subject.Position.X < 0);

        var xs = Shown<ClusterBomb>(range).ConvertAll(bomb => bomb.Node.Position.X);
        Assert.Equal(5, xs.Count);
        Assert.InRange(xs[2], 60, 80);
        Assert.Equal(3.23f, xs[0] - xs[2], tolerance: 0.05f);
    }

    [Fact]
    public void TheBossMissileClimbsThenFindsThePlayerAndDoesNotOutliveItsTry()
    {
        var range = Range("Missile", (0, 5));
        range.Throw();

        Driver.WaitUntil(() => range.Subject.Position.Y > 45);
        Assert.Equal(0, range.Subject.Position.X, tolerance: 0.5f);
        Driver.WaitUntil(() => !range.Subject.IsAlive());
        Assert.Equal([SceneObjectType.BossAttack], range.Hits);
        Assert.Contains(MapTaskType.Boss_Attack, range.Tasks);

        // The first missile is already gone, so a second one is needed to show that a restart
        // removes a missile in flight.
        var late = Stage.Spawn("SceneObject/Missile", new Vec2(60, 5));
        range.Restart();
        Assert.False(late.IsAlive());
    }

    private static List<T> Shown<T>(TestRange range) where T : class => range.Subject.AllBelow<T>(includeInactive: false);

    private TestRange Range(string template, Vec2 at, Action<Node>? prepare = null) =>
        new(Driver, new Rehearsal(template) { At = at, From = Aside, Velocity = Vec2.Zero, Prepare = prepare });
}
