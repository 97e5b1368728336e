/*
 * Checks how props and bouncers respond to the figure, to loose bodies and to a restart. The Range
 * helper places a prop by its named rehearsal, with an optional change made beforehand, and
 * range.Throw launches the figure. Where another body matters, the test adds a stone or ball to
 * Stage itself. Results are read from the prop's nodes and colliders, and from the Hits and Tasks
 * that the range has gathered.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>The rules of props and bouncers that one throw does not show.</summary>
public sealed class PropRuleTests : EngineTest
{
    /// <summary>
    /// The barrel ends at 120 for a target of 0. A target of 445 is more than a full turn and shows
    /// as 445 - 360 = 85.
    /// </summary>
    [Theory]
    [InlineData(0, 120)]
    [InlineData(120, 120)]
    [InlineData(120.1f, 120.1f)]
    [InlineData(445, 85)]
    public void ACannonReachesAnyAngleAndFires(float target, float reached)
    {
        var range = Range("Cannon", node => node.Get<Cannon>().targetAngle = target);
        range.Throw();

        Driver.WaitUntil(() => range.Hits.Contains(SceneObjectType.Cannon));

        Assert.Equal(reached, range.Subject["Barrel"].LocalAngle, 0.01f);
    }

    [Fact]
    public void ASteelBallWrecksARiddenVehicleAndLiftsItsRider()
    {
        var range = new TestRange(Driver, new Rehearsal("SteelBallLauncher") { Vehicle = VehicleType.Motorcycle, From = (0, 9) });
        var (launcher, vehicle) = (range.Subject.Get<SteelBallLauncher>(), range.Vehicle!);
        range.Throw();
        // The ball is set loose by hand, so the test does not depend on when the launcher would
        // release it.
        launcher.ball.Kind = BodyKind.Dynamic;

        Driver.WaitUntil(() => vehicle.isCrushed);

        Assert.True(range.Velocity.Y > launcher.velocity, $"The rider rises at {range.Velocity.Y}.");
    }

    [Fact]
    public void ARestartShutsAnOpenPassageForGood()
    {
        var range = Range("Trapdoor");
        var shut = range.Subject["Shut"].Get<Collider>();
        range.Throw();
        Driver.WaitUntil(() => !shut.Enabled);

        range.Restart();
        // An opening left over from the last try would have these steps to disable the collider
        // again.
        Driver.Step(10);

        Assert.True(shut.Enabled);
    }

    [Fact]
    public void TheFigureOfTheLastTryDoesNotBreakWhatARestartMends()
    {
        var range = Range("WoodenBox");
        range.Throw();
        Assert.Empty(range.PlayOut());

        // The old figure has just broken the box and may still be near it. The box is checked
        // right after the restart, with no further step played.
        range.Restart();

        Assert.True(range.Subject["Box"].Active);
    }

    [Fact]
    public void AFlipperReturnsToTheAngleItWasPlacedAt()
    {
        var range = Range("Baffle", node => node.LocalAngle = 20);
        var body = range.Subject.Get<Body>();
        range.Throw();

        // A flipper at rest has no turning speed either, so without this first wait the second
        // would end before anything had moved.
        Driver.WaitUntil(() => body.Rotation > 70);
        Driver.WaitUntil(() => body.AngularVelocity == 0);

        Assert.Equal(20, body.Rotation, 0.01f);
    }

    /// <summary>
    /// Both balls have the same size and fall from the same place; only the node's name differs.
    /// They start at 12, so a height above 14 is reached only if the flipper throws them up.
    /// </summary>
    [Theory]
    [InlineData(SteelBallLauncher.BallName, true)]
    [InlineData("Stone", false)]
    public void OfLooseThingsOnlyASteelBallWorksAFlipper(string name, bool isFlipped)
    {
        var range = new TestRange(Driver, new Rehearsal("Baffle") { At = (0, 8), From = (-40, 3), Velocity = Vec2.Zero });
        range.Throw();
        var ball = Stage.Add(new Node(name).At(5, 12).Dynamic().SolidCircle(1));

        Assert.Equal(isFlipped, Driver.TryWaitUntil(() => ball.Position.Y > 14, 3));
        Assert.DoesNotContain(MapTaskType.Baffle, range.Tasks);
    }

    [Fact]
    public void AGloveThatPunchedLeftTurnsBackAndAGateSinksAgain()
    {
        var range = Range("BoxGlove", node => node.Get<BoxGlove>().direction = BoxGlove.Direction.Left);
        var gate = Stage.Spawn("SceneObject/Torii", new Vec2(-22, 0))["Shaft/Gate"];
        range.Throw();

        Driver.WaitUntil(() => range.Subject.LocalScale.X < 0 && gate.LocalPosition.Y > 0);
        // The try is ended by hand, because glove and gate must go back to rest even when no try
        // is running.
        GameplayManager.instance.isActiva = false;

        Assert.True(Driver.TryWaitUntil(() => range.Subject.LocalScale.X > 0, 20));
        Assert.True(Driver.TryWaitUntil(() => MathF.Abs(gate.LocalPosition.Y - Torii.MinHeight) < 0.001f, 20));
    }

    /// <summary>
    /// The pairs put the breaking speed between 14 and 16 for the box and between 4 and 6 for the
    /// glass. Even the slowest stone covers 4 x 0.8 = 3.2, enough to cross the 3 between its start
    /// and 0.
    /// </summary>
    [Theory]
    [InlineData("WoodenBox", 14, false)]
    [InlineData("WoodenBox", 16, true)]
    [InlineData("Glass", 4, false)]
    [InlineData("Glass", 6, true)]
    public void AnyFastEnoughBodyBreaksAPropButScoresNothing(string name, float speed, bool breaks)
    {
        var range = Range(name);
        var stone = Stage.Add(new Node("Stone").At(3, 1.5f).Dynamic(gravityScale: 0).SolidCircle(0.4f));
        stone.Get<Body>().Velocity = Vec2.Left * speed;

        Driver.Play(0.8f);

        Assert.Equal(breaks, !range.Subject.Get<Collider>().Enabled);
        Assert.Empty(range.Hits);
    }

    [Theory]
    [InlineData("Garbage", "Can", MapTaskType.Garbage, true, false)]
    [InlineData("Flowerpot", "", MapTaskType.Flowerpot, true, true)]
    [InlineData("WoodenBox", "", MapTaskType.WoodenBox, false, false)]
    [InlineData("Glass", "", MapTaskType.None, false, false)]
    public void ASecondBlowOfTheSameTryScoresOnlyWhatIsStillWhole(
        string name, string part, MapTaskType task, bool scoresAgain, bool countsEveryHit)
    {
        var rehearsal = Rehearsal.Named(name);
        var range = new TestRange(Driver, rehearsal);
        var struck = part == "" ? range.Subject : range.Subject[part];
        int Hits() => range.Hits.Count(hit => hit == rehearsal.Hit);
        range.Throw();
        Driver.WaitUntil(() => Hits() > 0);
        // The struck piece may still roll, so its position is used only once it is slow; a prop
        // without a body passes at once. Hits are counted after this wait, as more may arrive
        // during it.
        Driver.WaitUntil(() => struck.TryGet<Body>() is not { } body || body.Velocity.Length < 0.1f, seconds: 10);
        var firstHits = Hits();

        // The figure again, from where it started, but beside the prop wherever it lies now.
        range.Player.Node.Position = struck.Position + rehearsal.From - rehearsal.At;
        // Parts and main body get the same velocity, so the figure flies as a whole and is not
        // held back by limbs still at rest.
        foreach (var body in range.Player.partRigid.Append(range.Player.rigid))
        {
            body.Velocity = rehearsal.Velocity;
        }

        Driver.Play(2);

        var hits = Hits();
        Assert.True(scoresAgain ? hits > firstHits : hits == firstHits, $"{firstHits} hits, then {hits}.");
        // The flowerpot's task counts each hit, the others count once however many hits there are,
        // and a prop without a task must count 0.
        Assert.Equal(countsEveryHit ? hits : task == MapTaskType.None ? 0 : 1, MapTaskManager.instance.CountOf(task));
    }

    /// <summary>
    /// The tasks are numbered one higher than the stars: 2 counts for Star_3. Star 3 has no task
    /// left, so it is taken but counts for none.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, MapTaskType.Star_3)]
    [InlineData(3, true, true, MapTaskType.None)]
    [InlineData(0, false, false, MapTaskType.None)]
    public void AStarIsTakenOnlyInAnArmedTryAndCountsOnlyForItsOwnTask(int id, bool isArmed, bool isTaken, MapTaskType task)
    {
        var range = Range("Star", node => node.Get<Star>().id = id);
        range.Throw();
        // This comes after the throw and overrides the state that the launch has set.
        GameplayManager.instance.isActiva = isArmed;

        Driver.Play(1);

        Assert.Equal(isTaken, !range.Subject["Star"].Active);
        Assert.Equal(
            task == MapTaskType.None ? [] : [task],
            range.Tasks.Where(counted => counted is >= MapTaskType.Star_1 and <= MapTaskType.Star_3));
    }

    [Fact]
    public void EveryPartOfTheFigureThatPassesUnderTheSunScores()
    {
        var range = Range("Sun");
        range.Throw();

        Driver.Play(2);

        Assert.True(range.Hits.Count(hit => hit == SceneObjectType.Sun) > 1, "The sun scored only once.");
    }

    [Fact]
    public void APinnedChildKeepsItsPlaceTurnAndSize()
    {
        var parent = Stage.Add(new Node("Parent").Child("Child", child => child
            .At(1, 2)
            .Add<FixedTransform>(pin => pin.fixedPosition = pin.fixedRotation = pin.fixedScale = true)));
        // The pin holds the child where it finds it, so it needs to run before the parent moves.
        Driver.Step(2);

        parent.At(5, 5).Turned(30).Scaled(2, -4);
        Driver.Step(1);

        var pinned = parent["Child"];
        Assert.True(Vec2.Distance(pinned.Position, (1, 2)) < 0.001f);
        Assert.Equal(0, Maths.TurnBetween(0, pinned.Angle), 0.01f);
        // The child's scale makes up for the parent's size only, not for its sign: 1 / 2 = 0.5 and
        // 1 / 4 = 0.25, although the parent is scaled by -4.
        Assert.Equal(new Vec3(0.5f, 0.25f, 1), pinned.LocalScale);
    }

    /// <summary>
    /// The copy made by "with" takes Prepare as given, so leaving it out also drops a preparation
    /// that the named rehearsal may have.
    /// </summary>
    private TestRange Range(string name, Action<Node>? prepare = null) =>
        new(Driver, Rehearsal.Named(name) with { Prepare = prepare });
}
