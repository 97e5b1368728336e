/*
 * Fights the boss of Boss_1, both with a simulated player and with hits set up by hand, and checks
 * his forms, health bars, score, walk, attacks and the revive. Start enters the scene and launches
 * weakly. Touch drops the figure on the weak point, and Hit adds the wait until the boss can be
 * hurt again. Some tests call D_loseBlood instead, where the contact does not matter. The state
 * sits in BossManager.Instance, so the properties look it up anew on each use.
 */
namespace Tumblebones.Tests.Objects;

public sealed class BossTests : EngineTest
{
    private const string Scene = "Boss_1";
    private const int MapId = 53;

    private static BossManager Arena => BossManager.Instance!;
    /// <summary>
    /// Null once the boss is beaten, so tests that go on after the lethal hit ask Arena.bossBase
    /// instead.
    /// </summary>
    private static BossBase Boss => Arena.bossBase!;
    private static Animator Clips => Boss.Node.Get<Animator>();

    [Fact]
    public void AimedShotsBeatTheBossFinishEveryTaskAndLeadToTheLastDialog()
    {
        Driver.EnterRound(Scene);
        var fighter = new BossFighter(Driver, seed: 1);
        // Allows twelve tries: after the twelfth failure tries is 12 and the assertion stops the
        // loop.
        for (var tries = 1; !fighter.PlayTry(); tries++)
        {
            Assert.True(tries < 12, "The boss is too hard.");
            Driver.Click("RestartBtn");
        }

        Assert.All([0, 1, 2], task => Assert.True(GameDataManager.instance.MapTaskIsFinish(MapId, task)));
        Driver.Click("NextBtn");
        var dialog = Driver.WaitFor<DialogUI>();
        Assert.Contains(dialog.Node.AllBelow<UiText>(), text => text.Text == "The last map");
    }

    [Fact]
    public void FourHitsGoThroughTheFormsAndTheOneThatIsNotLethalChangesNone()
    {
        Start();
        foreach (var (form, evolutions, bars) in new (BossState, int, float[])[]
        {
            (BossState.AdvancedState, 1, [0, 1, 1]),
            (BossState.FinalState, 2, [0, 0, 1]),
            (BossState.FinalState, 2, [0, 0, 0.5f]),
        })
        {
            Hit();
            Assert.Equal((form, evolutions), (Boss.state, Count(MapTaskType.Boss_Evolution)));
            Assert.Equal(bars, Arena.bossUI.hp_Images.Select(bar => bar.Fill));
            foreach (var info in Boss.bossInfo.info)
            {
                // Parts of the current form must be shown and those of the other forms hidden, so
                // no hit may leave pieces of an earlier form behind.
                Assert.All(info.objs, part => Assert.Equal(info.bossState == form, part!.Active));
            }
        }

        Hit();
        Assert.Null(Arena.bossBase);
        Assert.Equal((4, 1), (Count(MapTaskType.Boss_beInjured), Count(MapTaskType.Boss_SelfDdestruct)));
        Driver.WaitUntil(() => Round.gameCamera.target == Round.playerTrans);

        // A victory is offered no revive, and shows every star.
        Driver.WaitUntil(() => !Round.isActiva, CasualPlayer.LongestTry);
        var end = Assert.IsType<GameEndUI>(UIManager.instance.curNormalUI);
        Driver.WaitUntil(() => end.stars.All(star => star.star.Node.Active));

        // The restart must bring back a boss in his first form, even though the beaten one was
        // already gone.
        Driver.Click("RestartBtn");
        Assert.Equal((BossState.InitialState, 1), (Boss.state, Boss.health));
        Assert.False(Arena.bossUI.Node.Active);
    }

    [Fact]
    public void AFirstFormWithHealthToSpareSurvivesAHit()
    {
        Driver.EnterRound(Scene);
        Boss.bossInfo.info[0].health = 2;
        // The health in bossInfo is taken over by ResetData, so the change above has no effect
        // without this call.
        Boss.ResetData();
        Driver.Charge(0.1f);
        Hit();
        Assert.Equal((BossState.InitialState, 1, 0), (Boss.state, Boss.health, Count(MapTaskType.Boss_Evolution)));
    }

    [Fact]
    public void EveryLaunchAndEveryHitGiveAThousandPoints()
    {
        Start();
        Assert.Equal(1000, Round.playerGameData.exterScore);

        Boss.D_loseBlood!();
        Assert.Equal(2000, Round.playerGameData.exterScore);

        Driver.Click("RestartBtn");
        // The score is 1000 again and not 3000, which shows that the restart cleared the points
        // before this launch added its own.
        Driver.Charge(0.1f);
        Assert.Equal(1000, Round.playerGameData.exterScore);
    }

    [Fact]
    public void TheBarsDrainOnTheGameClockThatTheHitSlows()
    {
        Start();
        var bar = Arena.bossUI.hp_Images[0];
        Boss.D_loseBlood!();

        // A drain in real time would be over after 1.05 seconds. Something left in the bar shows
        // that the slowed clock drives it.
        Driver.Play(1.05f);
        Assert.True(bar.Fill > 0, "The bar ran in real time through the bullet time.");
        Driver.WaitUntil(() => bar.Fill == 0);
    }

    [Fact]
    public void AFormMissingFromTheBossDataIsLoggedAndTakesOneHit()
    {
        Start();
        // Leaves the final form without data, so the second hit leads into a form whose health
        // cannot be found. The boss must then fall back to 1 health and log the miss.
        Boss.bossInfo.info = [.. Boss.bossInfo.info.Where(form => form.bossState != BossState.FinalState)];

        Boss.D_loseBlood!();
        Boss.D_loseBlood!();

        Assert.Equal((BossState.FinalState, 1), (Boss.state, Boss.health));
        Assert.Contains("获取血量错误:FinalState2", Logged);
    }

    [Fact]
    public void TheButtonIgnoresTouchesBeforeTheLaunchAndDuringATransformation()
    {
        Driver.EnterRound(Scene);
        Touch();
        Assert.Equal(BossState.InitialState, Boss.state);

        // The tryout offer holds the screen's buttons until it is put away.
        Driver.Click("TryoutPage/Close");
        Driver.Click("RestartBtn");
        Driver.Charge(0.1f);
        Touch();
        // Lifts the figure off the button before touching it again, so the second touch is a new
        // contact. It falls within the transformation, and the count of injuries must stay at 1.
        Round.playerTrans.Position += Vec2.Up * 15;
        Driver.Play(0.1f);
        Touch();
        Assert.Equal((BossState.AdvancedState, 1), (Boss.state, Count(MapTaskType.Boss_beInjured)));
    }

    [Fact]
    public void ALivingBossOffersOneReviveAndFightsOnInTheSameForm()
    {
        Start();
        Hit();
        Driver.WaitUntil(() => !Round.isActiva, CasualPlayer.LongestTry);
        var (form, place) = (Boss.state, Boss.Node.Position);
        Assert.False(Arena.bossUI.Node.Active);
        Driver.Click("ReviveBtn");
        Assert.Equal((form, place), (Boss.state, Boss.Node.Position));

        // Without the weak point the second flight cannot hurt the boss by chance, so he is sure
        // to be alive when it ends.
        Boss.Node["WeakPoint"].Active = false;
        Driver.Charge();
        Assert.False(Round.gameplayUI.scoreBar.Node.Active);
        Driver.WaitUntil(() => Clips.State == "Stamp" && Arena.bossUI.hp_Images[0].Fill == 0);
        Driver.WaitUntil(() => !Round.isActiva, CasualPlayer.LongestTry);
        // He still lives, yet the end screen comes at once, as the one revive has been used.
        Assert.IsType<GameEndUI>(UIManager.instance.curNormalUI);
    }

    [Fact]
    public void AnEarthquakeTossesAFigureOnTheGroundAndALaserBlastsEachTime()
    {
        Start();
        Driver.WaitUntil(() => !Round.playerGameData.IsFlying());
        Boss.Earthquake();
        Assert.Equal(new Vec2(0, 180), Round.playerPhysics.rigid.Velocity);

        var (laser, before) = (Boss.Node["Laser7/Shot"], Count(MapTaskType.Boss_Attack));
        Round.playerTrans.Position = laser.Position + Vec2.Up * 3;
        // Switching on, off and on gives two blasts, which shows that the laser fires whenever it
        // appears and not just the first time.
        foreach (var isShown in new[] { true, false, true })
        {
            laser.Active = isShown;
        }

        Assert.Equal(before + 2, Count(MapTaskType.Boss_Attack));
    }

    [Fact]
    public void HeWalksFromTheStartMarkToEitherSideAndAlwaysBack()
    {
        Driver.EnterRound(Scene);
        List<Vec2> stops = [];
        // 24 moves give both sides a chance to turn up. A _switch of 0 marks the end of a walk,
        // and his place is noted then.
        for (var move = 0; move < 24; move++)
        {
            Boss.JudgmentMove();
            Boss.JudgmentMove();
            Boss.doMove = true;
            Driver.WaitUntil(() => Boss._switch == 0);
            stops.Add(Boss.Node.Position);
        }

        var start = Arena.startTrans.Position;
        Assert.Equal([Arena.leftTrans.Position, start, Arena.rightTrans.Position], stops.Distinct().OrderBy(stop => stop.X));
        // Each pair of neighbouring stops must include the start mark, which rules out a walk
        // straight from one side to the other.
        Assert.All(stops.Zip(stops.Skip(1)), walk => Assert.True(walk.First == start || walk.Second == start));
    }

    private static int Count(MapTaskType task) => MapTaskManager.instance.CountOf(task);

    private void Start()
    {
        Driver.EnterRound(Scene);
        Driver.Charge(0.1f);
    }

    /// <summary>
    /// Sets the figure at rest 2 above the weak point and plays a moment, so that the contact comes
    /// from the physics. Whether it counts is left to the caller.
    /// </summary>
    private void Touch()
    {
        Round.playerTrans.Position = Boss.Node["WeakPoint"].Position + Vec2.Up * 2;
        Round.playerPhysics.SetVelocity(Vec2.Zero);
        Driver.Play(0.1f);
    }

    /// <summary>Lands one hit and waits for its clip to end, with the figure kept from falling back on the button.</summary>
    private void Hit()
    {
        Touch();
        // Proves that the touch landed, since otherwise the wait below would end at once and hide
        // a miss.
        Assert.True(Boss.invincible);
        Round.playerTrans.Position = Arena.startTrans.Position + new Vec2(-25, 3);
        Round.playerPhysics.SetVelocity(Vec2.Zero);
        // Also true when bossBase is null, so the wait ends after the lethal hit as well.
        Driver.WaitUntil(() => Arena.bossBase is not { invincible: true });
    }
}
