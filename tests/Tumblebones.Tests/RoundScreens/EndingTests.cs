/*
 * Covers the end of a try: the coins and stars that it earns, the revive offered after a poor one,
 * and the ways on from the end screen. Tests set the score thresholds first, so that the outcome
 * doesn't hang on the exact score, and then play a short charge to its end. Coins are shown on the
 * end screen before they are paid, so many tests check Data.coin both before and after the screen
 * is left or the game restarted.
 */
namespace Tumblebones.Tests.RoundScreens;

public sealed class EndingTests : RoundScreenTest
{
    /// <summary>
    /// The scores lie on both sides of the band edges, where the pay jumps and may even fall:
    /// 149,999 points bring 466 coins but 150,000 only 300, while 299,999 bring 401 and 300,004
    /// bring 700.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 30)]
    [InlineData(100_000, 1, 311)]
    [InlineData(100_000, 1.2f, 374)]
    [InlineData(149_999, 1, 466)]
    [InlineData(150_000, 1, 300)]
    [InlineData(299_999, 1, 401)]
    [InlineData(300_004, 1, 700)]
    [InlineData(1_000_000, 1, 760)]
    public void CoinsComeInBands(int score, float factor, int coins) => Assert.Equal(coins, RoundRewards.Coins(score, factor));

    [Fact]
    public void AGoodTryIsSavedAndPaysItsMultipliedCoinsWhenTheScreenIsLeft()
    {
        Enter(map => NeedScores(map, 1, 2, int.MaxValue));
        var end = PlayTry();
        var score = Round.playerGameData.totalScore;
        var coins = RoundRewards.Coins(score, 1) * end.multiple;
        // Takes the button's place on the screen once, so that the second click lands there
        // whatever the first did to the button. The coins must be multiplied only once.
        var multiplier = Driver.PointOn("VideoBtn");
        Driver.Click(multiplier);
        Driver.Click(multiplier);
        Driver.Play(2);
        Assert.Equal([true, true, false], end.stars.Select(star => star.star.IsRunning));
        // The wheels are held from the last digit to the first, hence the reversal; 374 coins
        // would read 0374.
        Assert.Equal($"{coins:D4}", string.Concat(end.coinScroll.scrollItems.Reverse().Select(wheel => wheel.temp)));
        Assert.Equal(0, Data.coin);

        Driver.Click("GameEndUI/RestartBtn");
        Driver.Play(2);
        Assert.True(Driver.CanPress("ChargeBtn"));
        Assert.Equal(GameCamera.NormalZoom, Round.gameCamera.mainCamera.size, 0.01f);

        // Reads the results back after a restart of the game, which proves that they were saved.
        Driver.Restart();
        Driver.BootIntoEmptyScene();
        Assert.Equal((coins, score, 2), (Data.coin, Data.GetMapScore(1), Data.GetMapScoreLevelById(1)));
        Assert.Equal((1, score), (GameSave.GetInt("TotalPlay"), GameSave.GetInt("TotalScore")));
    }

    [Fact]
    public void APoorTryIsRevivedOnceAndKeepsItsScore()
    {
        Enter(MakeTooHard);
        Driver.Charge(0.3f);
        Driver.WaitFor<RenascenceUI>(seconds: 180);
        var score = Round.playerGameData.totalScore;
        Driver.Click("ReviveBtn");
        Assert.Equal(score, Round.playerGameData.totalScore);

        Driver.Charge(0.3f);
        Driver.WaitUntil(() => !Round.isActiva, seconds: 180);

        // The second try falls short of the same thresholds, yet goes to the end screen, as the
        // one revive is spent.
        Assert.IsType<GameEndUI>(UIManager.instance.curNormalUI);
        Assert.Equal((false, 1), (Round.If_Renascence, Preferences.GetInt("_Plondrix_Play_Count")));
    }

    [Theory]
    [InlineData("City_1", 1, 0.3f)]
    [InlineData("Arab_1", 2, 0.3f)]
    [InlineData("Arab_1", 2, 1)]
    public void ARevivedFigureStandsOnTheGroundBelowWhereItCameToRest(string scene, int id, float charge)
    {
        Driver.EnterRound(scene, prepare: () => MakeTooHard(Data.GetMapConfig(id)!));
        Driver.Charge(charge);
        Driver.WaitFor<RenascenceUI>(seconds: 180);
        // The ground has to be found before the click, while the figure still lies where it came
        // to rest.
        var ground = Physics.Raycast(Round.playerTrans.Position, Vec2.Down, 10, Definition.groundMask);
        Driver.Click("ReviveBtn");

        // As it stands at the start of a map: its root that far above its feet.
        Assert.True(ground.Hit);
        Assert.Equal(ground.Point.Y + Round.playerPhysics.heightOffset, Round.playerTrans.Position.Y, 0.05f);
        Assert.Equal(ground.Point.X, Round.playerTrans.Position.X, 0.05f);
    }

    [Fact]
    public void LeavingARevivedTryDoesNotSpendTheNextMapsRevive()
    {
        GameSave.SetBool("Tutorial", true);
        Enter(MakeTooHard);
        Driver.Charge(0.3f);
        Driver.WaitFor<RenascenceUI>(seconds: 180);
        Driver.Click("ReviveBtn");
        Driver.Click("PauseBtn");
        Driver.Click("PauseUI/BackBtn");
        Driver.WaitFor<SceneUI>();

        SceneManager.instance.LoadSceneAsync("City_1");
        Driver.WaitFor<ChargeButton>();

        // The flag and the stars must not pass from the revived try, left halfway, to the map
        // entered next.
        Assert.Equal((false, 0), (Round.If_Renascence, Screen.scoreBar.ShownStars));
    }

    [Fact]
    public void ATryEndsAlthoughASawGoesOnGrindingTheFigure()
    {
        Enter();
        Driver.Charge(0);
        var cage = Round.playerTrans.Position + Vec2.Up * 20;
        // The walls are 10 wide with their middles 8 away, which leaves 3 free above and beside
        // the figure. The lower one is 9.6 away, so its face is 4.6 below and the saw, at 4.5,
        // reaches up through it.
        Stage.Spawn("SceneObject/Saw", cage + Vec2.Down * 4.5f);
        foreach (var side in (Vec2[])[Vec2.Up, Vec2.Down * 1.2f, Vec2.Left, Vec2.Right])
        {
            Stage.Add(new Node("Wall").At(cage + side * 8).OnLayer(Definition.groundLayer).Solid(10, 10));
        }

        Round.playerTrans.Position = cage;
        float lastFracture = 0;
        Round.onFractured += _ => lastFracture = Clock.RealTime;
        Driver.WaitUntil(() => !Round.isActiva, seconds: 20);

        // A fracture less than 2 s before the end shows that the saw was still at work, so the try
        // didn't end because the breaking had stopped.
        Assert.InRange(Clock.RealTime - lastFracture, 0, 2);
    }

    [Fact]
    public void ATaskFinishedByComingToRestIsTickedOnTheEndScreen()
    {
        Enter(map => (map.oneStar, map.task1) = (1, new MapTaskItem { type = MapTaskType.Cannon, number = 1 }));
        var place = Round.playerTrans.Position + Vec2.Up * 10;
        Stage.Add(new Node("Pad").At(place).Solid(60, 2).Add<MapTaskStopTarget>(pad => pad.taskType = MapTaskType.Cannon));
        // The pad is 2 high, so its top lies 1 above its middle; the height offset then sets the
        // feet on it.
        Round.playerTrans.Position = place + Vec2.Up * (1 + Round.playerPhysics.heightOffset);
        Driver.Charge(0);

        // No limb may prop the spine up above the pad.
        foreach (var part in Round.playerPhysics.bodyPatrs.Values)
        {
            part.coll.IsTrigger = part.type != BodyType.Spine;
        }

        var end = Driver.FinishTry()!;

        // Tasks are counted from 0 here, so this is the map's task1.
        Assert.True(Data.MapTaskIsFinish(1, 0));
        Assert.Same(end.right, end.mapTaskUnits[0].symbol.Sprite);
    }

    [Theory]
    [InlineData(MapType.City, true, "NextBtn", "City_0")]
    [InlineData(MapType.City, false, "SkipBtn", "City_0")]
    [InlineData(MapType.Arab, true, "NextBtn", SceneManager.MainTheme)]
    public void TheWayOnUnlocksTheNextMapAndItsTheme(MapType nextTheme, bool earnsAStar, string button, string scene)
    {
        GameSave.SetBool("Tutorial", true);
        Enter(map =>
        {
            MakeTooHard(map);
            // One point is enough where a star is to be earned; otherwise the threshold stays out
            // of reach.
            map.oneStar = earnsAStar ? 1 : map.oneStar;
            // With only these two maps in the group, 999 is the one that follows.
            Data.mapGroup.maps = [map, new MapConfig { id = 999, mapType = nextTheme, sceneName = "City_0" }];
        });
        var coins = PlayTry().coinScroll.value;
        // A star unlocks the next map as soon as the end screen is up. Without one it stays locked
        // until SkipBtn is clicked.
        Assert.Equal(earnsAStar, Data.MapIsUnlock(999));

        Driver.Click(button);
        Driver.WaitForScene(scene);
        Driver.Play(1);

        Assert.True(Data.MapIsUnlock(999) && Data.MapThemeIsUnlock(nextTheme));
        Assert.Equal((coins, null), (Data.coin, Stage.Find<GameEndUI>()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameClosedOnTheEndScreenKeepsTheCoinsThatItShows(bool isMultiplied)
    {
        Enter(map => NeedScores(map, 1, 2, int.MaxValue));
        var end = PlayTry();
        if (isMultiplied)
        {
            Driver.Click(Driver.PointOn("VideoBtn"));
        }

        var coins = RoundRewards.Coins(Round.playerGameData.totalScore, 1) * (isMultiplied ? end.multiple : 1);
        Assert.Equal(0, Data.coin);

        // No button leaves the end screen: the game just restarts on it, and the unpaid coins must
        // turn up at the next start.
        Driver.Restart();
        Driver.BootIntoEmptyScene();
        Assert.Equal(coins, Data.coin);
    }

    [Fact]
    public void AfterTheLastMapTheCoinsWaitForTheDialogsOk()
    {
        GameSave.SetBool("Tutorial", true);
        Enter(map => Data.mapGroup.maps = [map]);
        var coins = PlayTry().coinScroll.value;
        Driver.Click("NextBtn");
        var dialog = Driver.WaitFor<DialogUI>();
        // Cancelling pays nothing and leaves the end screen in place, so the same button can bring
        // the dialog up again.
        Driver.Click(dialog.cancleBtn.Node);
        Assert.Equal(0, Data.coin);

        Driver.Click("NextBtn");
        Driver.Click(dialog.okBtn.Node);
        Driver.WaitFor<SceneUI>();
        Assert.Equal(coins, Data.coin);
    }

    /// <summary>
    /// Sets all three thresholds far above what a short try scores, so that it earns no star and
    /// the revive is offered.
    /// </summary>
    private static void MakeTooHard(MapConfig map) => NeedScores(map, 10_000_000, 20_000_000, 30_000_000);

    private GameEndUI PlayTry()
    {
        Driver.Charge(0.3f);
        return Driver.FinishTry()!;
    }
}
