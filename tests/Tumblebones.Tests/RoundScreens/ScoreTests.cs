/*
 * Plays hits, heights and tasks into a round and checks what the in-round screen makes of them:
 * score bar, floating points, streak, lane of tags, record height and task list. Nearly all tests
 * enter the map, hold the figure still in its try and then raise the round's events by hand, so
 * the expected numbers come from the test alone. The last one only measures texts against their
 * labels.
 */
namespace Tumblebones.Tests.RoundScreens;

public sealed class ScoreTests : RoundScreenTest
{
    [Fact]
    public void TheBarFillsAThirdForEachStar()
    {
        Enter();
        JumpAndHover();
        var played = Round.playerGameData;
        // With no flying time, the total depends on the given points alone. The call also leaves
        // the round at that score, which the bar shows after the next step.
        int ScoreOf(int points)
        {
            (played.flyingTotalTime, played.exterScore) = (0, points);
            return played.totalScore;
        }

        // The stars' limits are totals, not points, so they are worked out through the same
        // formula. A score of 2000 points lies halfway from the first star (1000) to the second
        // (3000): one third and half a third fill 0.5 of the bar.
        NeedScores(Round.map.config!, ScoreOf(1000), ScoreOf(3000), ScoreOf(4000));
        (int Points, float Fill, int Stars)[] steps = [(999, 0.333f, 0), (1000, 0.3333f, 1), (2000, 0.5f, 1), (4000, 1, 3)];
        foreach ((var points, var fill, var stars) in steps)
        {
            var score = ScoreOf(points);
            Driver.Step();
            Assert.Equal(fill, Screen.scoreBar.scoreBar.Fill, 0.0001f);
            Assert.Equal(($"{score}", stars), (Screen.scoreBar.scoreText.Text, Screen.scoreBar.ShownStars));
            // A revive is in question only as long as no star is earned.
            Assert.Equal(stars == 0, Screen.JudgingResurrection());
        }
    }

    [Fact]
    public void ABurstOfFloatingPointsStaysReadable()
    {
        Enter();
        JumpAndHover();
        for (var i = 0; i < 30; i++)
        {
            AddPointsUI.Show(Round.playerTrans, 888);
        }

        Vec2[] places = [.. Stage.FindAll<AddPointsUI>()
            .Where(points => points.Node.Children.Single().Active)
            .Select(points => points.Node.LocalPosition)];
        // Fewer than the 30 shown may remain, as crowded ones give way, but at least six must. The
        // box around each one's place then holds no other's place.
        Assert.InRange(places.Length, 6, 29);
        Assert.All(places, place => Assert.Single(places, Rect.Around(place, (280, 100)).Contains));
    }

    [Fact]
    public void StreaksPayMoreAsTheyGrowAndLapseWhileInjuriesAddUp()
    {
        Enter();
        JumpAndHover();
        var page = Screen.gameInfo;
        Fracture(28);
        Round.onRotation!();
        // The 28 fractures and one rotation make a streak of 29: nine hits at 36, ten at 37 and
        // ten at 38, 1074 in all.
        Assert.Equal(9 * 36 + 10 * 37 + 10 * 38, Round.playerGameData.exterScore);
        Assert.Equal(("cx29", page.comboFont1), (page.comboText.text, page.comboText.font));

        // Playing past the hide time ends the streak, so the next fracture counts from one again.
        Driver.Play(page.hideTimer + 1);
        Assert.Equal(page.comboHideX, page.comboText.Rect.X);
        Fracture();
        Assert.Equal(("cx1", State.Minor), (page.comboText.text, Round.playerGameData.playerStateMar.state));
        // The best streak stays at 29, while the fractures add up across streaks: 28 and 1.
        Assert.Equal((29, 29, 1), (page.maxCombo, page.maxFracture, page.maxRotation));

        // One hit is already in the new streak, so these bring it to 50, where the third font and
        // the effect appear.
        Fracture(49);
        Assert.Equal((page.comboFont3, true), (page.comboText.font, page.comboFx.Active));
    }

    [Fact]
    public void TheLaneShowsEveryHitInTurnSpeedsUpAndReusesItsTags()
    {
        Enter();
        JumpAndHover();
        var lane = BarrageTool.singleton!;
        Fracture(41);
        // The backlog of 41 hits shortens the lane's interval to exactly this value.
        Driver.WaitUntil(() => lane.timeed == 0.2f, seconds: 1);
        Driver.WaitUntil(() => Newest() == "Fracture x 41");

        Round.onTriggerSceneObject!(SceneObjectType.Garbage);
        Driver.WaitUntil(() => Newest() == "Bin x 1", seconds: 1);
        // This was the 42nd hit, yet there are still 41 tags: an old one was taken again and moved
        // to the end, where Newest looks.
        Assert.Equal(41, lane._parent.Children.Count);

        Driver.Click("RestartBtn");
        Assert.Empty(lane._parent.Children);

        // Gives an empty text while the last tag is hidden, so that the waits go on until it
        // appears.
        string Newest() =>
            lane._parent.Children[^1] is { Active: true } tag ? string.Join(' ', tag.AllBelow<UiText>().Select(t => t.Text)) : "";
    }

    [Fact]
    public void TheLanesTagsKeepClearOfEachOtherAndFadeOverTheFigure()
    {
        Enter();
        JumpAndHover();
        var lane = BarrageTool.singleton!;
        Fracture(45);
        for (var frame = 0; frame < 1400; frame++)
        {
            Driver.Step();
            float[] heights = [.. lane._parent.Children.Where(tag => tag.Active).Select(tag => tag.LocalPosition.Y).Order()];
            // Sorted by height, each tag is compared with the next one up. With fewer than two in
            // view there are no pairs and the frame passes.
            Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 64, 400));
        }

        Assert.Equal(1, lane.Node.Get<UiGroup>().Alpha);
        // The camera is stopped before the figure is moved, so that the world point worked out
        // from the lane's end stays behind the lane while the fade plays.
        Round.gameCamera.SetCameraMode(CameraMode.Stop);
        Round.playerTrans.Position = Camera.Main!.ToWorld(lane.end.Position);
        Driver.Play(0.5f);
        Assert.InRange(lane.Node.Get<UiGroup>().Alpha, 0.1f, 0.5f);
    }

    [Fact]
    public void ANewRecordHeightAbove300ShowsForAWhile()
    {
        Enter();
        JumpAndHover();
        var height = Screen.gameInfo.height;
        (float, float, bool)[] steps = [(300, 1, false), (412.7f, 1, true), (412.7f, 3, false)];
        foreach ((var flown, var seconds, var shows) in steps)
        {
            Round.onMaxFlyHeight!(flown);
            Driver.Play(seconds);
            Assert.Equal(shows, height.Node.IsRunning);
        }

        Assert.Equal("x 412", height.number.Text);
    }

    [Fact]
    public void TasksFinishOnceAndAreAnnouncedInTurn()
    {
        Enter(map =>
        {
            map.task1 = new MapTaskItem { type = MapTaskType.Bird, number = 2 };
            map.task2 = new MapTaskItem { type = MapTaskType.Bird, number = 3 };
            map.task3 = new MapTaskItem { type = MapTaskType.Cat, number = 1 };
        });
        JumpAndHover();
        // Each time the hidden node is switched on, it reports one bird.
        var reporter = Stage.Add(new Node("Bird").Add<MapTaskAppear>(appear => appear.taskType = MapTaskType.Bird).Hidden());
        for (var hit = 0; hit < 5; hit++)
        {
            reporter.Active = true;
            reporter.Active = false;
        }

        // Five birds finish the tasks for two and three, and the surplus hits earn no further
        // trophy. The cat's task is untouched.
        Assert.Equal([true, true, false], Screen.mapTask.mapTaskUnits.Select(unit => unit.trophys.Active));
        Assert.Equal(2, Data.trophy);
        var toast = Driver.WaitFor<TaskUI>();
        Driver.WaitUntil(() => toast.description.Text == "Hit a bird ×2");
        Driver.WaitUntil(() => toast.description.Text == "Hit a bird ×3");

        // A change of language rewrites the task texts already on screen.
        Localization.instance.SetLanguage(Language.Chinese);
        Assert.Equal("吓到猫咪1次", Screen.mapTask.mapTaskUnits[2].taskText.Text);
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    [InlineData(Language.Korean)]
    [InlineData(Language.Japanese)]
    public void EveryTaskAndObjectHasATextThatFits(Language language)
    {
        Enter(_ => Localization.instance.SetLanguage(language));
        var toast = UIManager.instance.ShowTipsUI("TaskUI").Get<TaskUI>();
        toast.bg.Size = new Vec2(350, 70);
        // The special task types, from Special_1 on, are left out.
        var tasks = Enum.GetValues<MapTaskType>().Where(type => type < MapTaskType.Special_1)
            .Select(type => MapTaskPage.TextOf(new MapTaskItem { type = type, number = 20 }, 1));

        AssertFit(Screen.mapTask.mapTaskUnits[0].taskText, tasks);
        AssertFit(toast.description, tasks);
        AssertFit(Screen.gameInfo.sceneObject.info, Enum.GetNames<SceneObjectType>());
        AssertFit(Screen.additionText1, Enum.GetValues<CharacterType>().Select(Data.GetCharacterPassiveSkillInfo));
        AssertFit(Screen.additionText2, Enum.GetValues<VehicleType>().Select(Data.GetVehiclePassiveSkillInfo));
        // The prefix means "invalid key": no text looked up above may lack its entry in the chosen
        // language.
        Assert.DoesNotContain(Logged, line => line.StartsWith("无效的key"));

        static void AssertFit(UiText label, IEnumerable<string> texts) => Assert.All(texts, text =>
        {
            label.Text = text;
            Assert.False(label.Overflows);
        });
    }
}
