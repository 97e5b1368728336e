/*
 * Puts a creature on a test range and checks what becomes of it, of the figure and of the score.
 * Range sets the scene up but does not throw, so a test can still change the subject first. Tests
 * that throw the figure begin the try with range.Throw, while those that strike a creature with a
 * loose stone set Round.isActiva themselves. Driver then runs the game on, and the checks read
 * Round, the range's Hits and Tasks, or the creature's own fields.
 */
namespace Tumblebones.Tests.Objects;

/// <summary>The rules of creatures that their rehearsals do not show.</summary>
public sealed class CreatureTests : EngineTest
{
    /// <summary>
    /// The search for rest begins only once the subject has scored or the figure moves faster than
    /// 25. Before that, a figure that has hardly started could pass for one at rest.
    /// </summary>
    [Theory]
    [InlineData("Dog")]
    [InlineData("DivingDog")]
    [InlineData("PufferInflated")]
    [InlineData("Swordfish")]
    [InlineData("Submarine")]
    [InlineData("FistRobot")]
    [InlineData("SuspensionTrain")]
    public void WhatHurlsOrCarriesTheFigureLeavesItToRestInsideTheMap(string name)
    {
        var range = Range(name);
        range.Subject.TryGet<Swordfish>()?.interval = 7.5f;
        range.Throw();
        Driver.WaitUntil(() => range.Hits.Count > 0 || range.Velocity.Length > 25, 15);

        var (rest, fractures) = (new RestWatch(), range.Fractures);
        Driver.WaitUntil(IsAtRest, 60);

        Assert.True(Round.map.IsInMap(range.Position.X, range.Position.Y), $"It lies at {range.Position}.");
        Assert.False(range.Player.isConnecting);

        // Each new fracture restarts the watch, so the figure counts as resting only after a spell
        // without one. The captured count must be updated on each call, or a single fracture would
        // restart the watch for ever.
        bool IsAtRest()
        {
            if (range.Fractures > fractures)
            {
                rest.Restart();
            }

            fractures = range.Fractures;
            return rest.Sample(range.Position);
        }
    }

    [Theory]
    [InlineData("Bird")]
    [InlineData("Cat")]
    [InlineData("GoldenBug")]
    [InlineData("SeaHorse")]
    public void AnotherBodyKillsWithoutPoints(string name)
    {
        var range = Range(name);
        Round.isActiva = true;

        var stone = Stage.Add(new Node("Stone").At(range.Subject.Position + (-0.5f, 5)).Dynamic().SolidCircle(1));
        stone.Get<Body>().Velocity = (0, -30);
        // Death shows in one of two ways: the creature's node is switched off, or its body turns
        // dynamic.
        Driver.WaitUntil(() => !range.Subject.Active || range.Subject.Get<Body>().Kind == BodyKind.Dynamic, 0.5f);

        Assert.Equal((0, 0), (Round.playerGameData.exterScore, range.Hits.Count));
        Assert.Empty(range.Tasks.Intersect(Rehearsal.Named(name).Tasks));
    }

    [Fact]
    public void AJellyfishStruckByAnotherBodyTumblesAwayWithoutPoints()
    {
        var range = Range("JellyfishGenerator");
        range.Subject.Get<FreeMovableObjectGenerator>().number = 0;
        Round.isActiva = true;
        var jellyfish = Drift(Stage.Spawn("SceneObject/Jellyfish"), from: (30, 10), to: (30, 60));

        var stone = Stage.Add(new Node("Stone").At(jellyfish.Position + (0, 5)).Dynamic().SolidCircle(1));
        stone.Get<Body>().Velocity = (0, -30);
        Driver.Play(0.5f);

        // Without this proof of a blow, the zero score below would also pass for a stone that
        // missed.
        Assert.True(jellyfish.Get<Body>().AngularVelocity >= 150, "It was not struck.");
        Assert.Equal((0, 0), (Round.playerGameData.exterScore, range.Hits.Count));
    }

    /// <summary>
    /// The drift has 0.5 to go in height but 80 across. The jellyfish is still there after 0.5
    /// seconds and gone after 1.1, long before it could be near its target.
    /// </summary>
    [Fact]
    public void AJellyfishFadesAwayAtItsTargetsHeightHoweverFarItIsFromTheTarget()
    {
        Range("JellyfishGenerator").Subject.Get<FreeMovableObjectGenerator>().number = 0;
        var jellyfish = Drift(Stage.Spawn("SceneObject/Jellyfish"), from: (0, 10.5f), to: (80, 10));

        Driver.Play(0.5f);
        Assert.True(jellyfish.Active);
        Driver.Play(0.6f);
        Assert.False(jellyfish.Active);
    }

    [Fact]
    public void OnlyAFastBodyKillsSardinesAndAStoneScoresNothing()
    {
        var range = Range("SardineGroup");
        var group = range.Subject.Get<SardineGroup>();
        group.speed = 0.01f;
        Round.isActiva = true;
        var (school, fish) = (group.sardines.Count, group.sardines[0].Node);

        Throw((4.5f, 0));
        Assert.Equal(school, group.sardines.Count);
        Throw((20, 0));
        Assert.True(group.sardines.Count < school);
        Assert.Equal((0, 0), (Round.playerGameData.exterScore, range.Hits.Count));

        // The stone starts 3 to the left, without gravity. Even at 4.5 it would cover 5.4 in 1.2
        // seconds, so the slow throw does reach the fish. It is destroyed afterwards to keep it
        // out of the next throw.
        void Throw(Vec2 velocity)
        {
            var stone = Stage.Add(new Node("Stone").At(fish.Position + (-3, 0)).Dynamic(gravityScale: 0).SolidCircle(0.3f));
            stone.Get<Body>().Velocity = velocity;
            Driver.Play(1.2f);
            stone.Destroy();
        }
    }

    [Fact]
    public void ASchoolOfOneStartsAtItsGroupAndOfTwoHasOneFishThere()
    {
        Assert.Equal([Vec2.Zero], SardineGroup.GetRandomPoint(1, Sardine.MinDistance));
        var pair = SardineGroup.GetRandomPoint(2, Sardine.MinDistance);
        Assert.Equal(Vec2.Zero, pair[1]);
        Assert.NotEqual(Vec2.Zero, pair[0]);
    }

    /// <summary>
    /// A count of -1 makes the flock endless, and its bird is gone within a second of flying
    /// towards the end at -5. With a count of 5 the bird is still active then.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(5, true)]
    public void OnlyAnEndlessFlockLetsItsBirdsVanishAtTheirFirstEnd(int count, bool patrols)
    {
        var range = new TestRange(Driver, new Rehearsal("BirdGenerator")
        {
            At = (0, 10),
            Prepare = node => (node.Get<MovableObjectGenerator>().endX, node.Get<MovableObjectGenerator>().count) = (-5, count),
        });

        Driver.Play(1);

        Assert.Equal(patrols, range.Subject["Bird"].Active);
    }

    [Fact]
    public void ABirdIsWorthItsFactorAndCountsForItsSpecialTask()
    {
        var range = Range("Bird");
        range.Subject.Attach<MapTaskBigBird>().taskType = MapTaskType.Special_1;
        Bird.scoreFactor = 2;

        range.Throw();
        range.PlayOut();

        Assert.Equal((56, 1), (Round.playerGameData.exterScore, GameSave.GetInt("BirdHit")));
        Assert.Contains(MapTaskType.Special_1, range.Tasks);
    }

    [Fact]
    public void ACatFacesItsEndFromTheFirstStep() => Assert.True(Range("Cat").Subject.LocalScale.X < 0);

    /// <summary>
    /// With a duration of 2 the puffer must still be wide after 2.75 seconds and back to normal
    /// after 3.05, which puts the end at 2 + 1 = 3.
    /// </summary>
    [Fact]
    public void APufferStaysInflatedASecondLongerThanItsDuration()
    {
        var puffer = Range("PufferInflated").Subject.Get<Puffer>();
        puffer.duration = 2;

        Driver.WaitUntil(() => puffer.isDistend);
        Driver.Play(2.75f);
        Assert.Equal(Puffer.DistendRadius, puffer.circleCollider.Radius);
        Driver.Play(0.3f);
        Assert.Equal((false, Puffer.NormalRadius), (puffer.isDistend, puffer.circleCollider.Radius));
    }

    /// <summary>
    /// The number is held between 0 and the 12 fish of the pool. It is changed after the range is
    /// built, so the restart is what releases the school by the new number.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(2, 2)]
    [InlineData(int.MaxValue, 12)]
    public void ASchoolIsHeldToItsPool(int number, int released)
    {
        var range = Range("SardineGroup");
        var group = range.Subject.Get<SardineGroup>();

        group.number = number;
        range.Restart();

        Assert.Equal(released, group.container.Children.Count(fish => fish.Active));
    }

    /// <summary>
    /// A copy every 0.16 seconds makes 11 in 1.85 seconds, the eleventh at 1.76 and the twelfth
    /// only at 1.92, so 0 stands for no limit. The second attempt shows that a restart clears away
    /// the old copies and begins the count again.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 11)]
    public void ABedReleasesItsNumberOfJellyfishInEachTryOrHasNoLimit(int number, int released)
    {
        var range = new TestRange(Driver, new Rehearsal("JellyfishGenerator") { At = (40, 10) });
        var bed = range.Subject.Get<FreeMovableObjectGenerator>();
        (bed.number, bed.generateCycly) = (number, 0.16f);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            range.Restart();
            Driver.Play(1.85f);
            Assert.Equal(released, bed.container.Children.Count(copy => copy.Active));
        }
    }

    [Fact]
    public void ADivingDogTakesARiderWhollyOffTheVehicle()
    {
        var range = new TestRange(Driver, new("DivingDog") { At = (0, 4), From = (-15, 0), Vehicle = VehicleType.ShoppingCart });

        range.Throw();
        Driver.WaitUntil(() => range.Hits.Contains(SceneObjectType.DivingDog));

        Assert.False(range.Player.isConnectingVehicle);
        Assert.DoesNotContain(range.Player.bodyPatrs.Values, part => part.isConnecting);
    }

    [Fact]
    public void InTheEditorAFlockIsSelectedByItsBirdWhichIsWholeAgainAfterTestPlay()
    {
        Driver.BootIntoEmptyScene();
        Driver.NewMap();
        var editor = EditorManager.instance;
        var flock = Driver.DragIn("BirdGenerator", Round.gameCamera.Node.Position);
        var bird = flock.FindBelow<Bird>()!;

        editor.SelectTarget(bird.Node);
        Assert.Same(flock, editor.curScelected);

        editor.EnterPlayMode();
        Round.isActiva = true;
        Stage.Add(new Node("Stone").At(bird.Node.Position).Dynamic().SolidCircle(1));
        Driver.WaitUntil(() => bird.isDead);
        // These steps give the dead bird time to move and turn; otherwise the zeros checked at the
        // end would prove little.
        Driver.Step(5);
        editor.EnterEditMode();
        Driver.Play(0.5f);

        Assert.Equal((false, Vec2.Zero, 0), (bird.isDead, bird.Node.LocalPosition, bird.Node.Angle));
    }

    private TestRange Range(string name) => new(Driver, Rehearsal.Named(name));

    /// <summary>
    /// GeneratorInit takes the target before the start, the other way round from this helper.
    /// </summary>
    private static Node Drift(Node jellyfish, Vec2 from, Vec2 to)
    {
        jellyfish.Get<Jellyfish>().GeneratorInit(1, to, from.WithZ(0));
        return jellyfish;
    }
}
