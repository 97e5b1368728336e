/*
 * Checks the reward tasks offered before a launch: how finished rounds count, what a claim pays,
 * how the stages follow each other, and what the briefing shows. The tests enter City_1 and then
 * work on RewardTaskManager, whose GetTask takes a task from the current stage. Replacing a
 * stage's list with a single task before GetTask makes the choice certain. Labels and buttons are
 * then read from the stage to see that the screen agrees with the manager.
 */
namespace Tumblebones.Tests.Menus;

public sealed class RewardTaskTests : MenuTest
{
    private static RewardTaskManager Tasks => RewardTaskManager.instance;

    /// <summary>
    /// Both rounds have 3 fractures, 2 turns and 2.5 seconds of flight. Combo gets 3 + 2 from each,
    /// so 10. Air counts whole seconds, 2 + 2 = 4. With isSingle a round must beat the target: 2
    /// seconds do not beat 2, so 0, but they beat 1, so 4. No vehicle is used, which leaves Vehicle
    /// at 0 and gives NoVehicle one per round.
    /// </summary>
    [Theory]
    [InlineData(RewardTaskType.Combo, false, 10, 10)]
    [InlineData(RewardTaskType.Air, false, 10, 4)]
    [InlineData(RewardTaskType.Air, true, 2, 0)]
    [InlineData(RewardTaskType.Air, true, 1, 4)]
    [InlineData(RewardTaskType.Vehicle, false, 3, 0)]
    [InlineData(RewardTaskType.NoVehicle, false, 3, 2)]
    public void TwoRoundsOnFootCountTowardsTheTask(RewardTaskType type, bool isSingle, int target, float expected)
    {
        Driver.EnterRound("City_1");
        Tasks.stageTask1.task = [new RewardTaskData { taskType = type, isSingleOrContinuity = isSingle, targetNumber = target }];
        Tasks.GetTask();
        var counts = Round.playerGameData;
        (counts.fractureTimes, counts.rotateTimes, counts.flyingTotalTime) = (3, 2, 2.5f);

        // Raising the event directly ends a round without a flight, so the counts set above are
        // used unchanged both times.
        Round.onGameEnd!();
        Round.onGameEnd!();

        Assert.Equal(expected, Tasks.currentNumber);
        Assert.Equal(expected >= target, Driver.CanPress("SummitBtn"));
    }

    [Fact]
    public void ClaimsPayAndGoRoundTheStagesAndEveryTaskIsToldInEveryLanguage()
    {
        Driver.EnterRound("City_1");
        var (coins, diamonds) = (0, 0);
        // The first stage stands at the end again to show that the claim after the third stage
        // leads back to it.
        foreach (var stage in new[] { Tasks.stageTask1, Tasks.stageTask2, Tasks.stageTask3, Tasks.stageTask1 })
        {
            // Has to be read before the claim, because pressing SummitBtn moves the manager on to
            // the next stage's task.
            var task = Tasks.taskData;
            Assert.Contains(task, stage.task);
            (task.rewardType == CurrencyType.Coin ? ref coins : ref diamonds) += task.rewardNumber;
            Tasks.UpdateTask(task.taskType, task.targetNumber + 1);
            Driver.Click("SummitBtn");
            Assert.Equal((coins, diamonds), (Data.coin, Data.diamond));
        }

        var label = Stage.Find<RewardTask>()!.describeText;
        RewardTaskData[] all = [.. Tasks.stageTask1.task, .. Tasks.stageTask2.task, .. Tasks.stageTask3.task];
        foreach (var task in all)
        {
            // Four claims have left the manager at the second stage, so this is the list that
            // GetTask draws from.
            Tasks.stageTask2.task = [task];
            Tasks.GetTask();
            foreach (var language in Enum.GetValues<Language>())
            {
                Localization.instance.SetLanguage(language);
                Assert.True(label.Text.Contains($"{task.targetNumber}") && !label.Overflows, label.Text);
                // Lays the text out again at the label's size and style to get at its lines. A
                // line from 12 to 13 holds one glyph and fails.
                var lines = new TextBlock { Text = label.Text }.Fit(label.Rect.Bounds.Size, label.style).Lines;
                Assert.True(lines.TrueForAll(line => line.End - line.Start > 1), $"{label.Text} leaves a glyph alone on a line.");
            }
        }
    }

    [Fact]
    public void TheBriefingListsTheMapsObstaclesAndKeepsOutOfTheFlight()
    {
        Driver.EnterRound("City_1");
        Driver.Charge();
        // The launch must take the briefing away, and the restart must bring it back for the
        // checks below.
        Driver.WaitUntil(() => Stage.Find<RewardTask>() is null);
        Driver.Click("RestartBtn");

        var shown = Stage.FindAll<ObstacleBase>().Select(entry => entry.Node.Part<UiImage>("Picture").Sprite);
        Assert.Equal(Round.map.config!.sprites, shown);
        Assert.NotNull(Stage.Find<RewardTask>());
    }

    [Fact]
    public void EachTryListsTheObstaclesAfreshWithoutKeepingTheListsBefore()
    {
        Driver.EnterRound("City_1");
        for (var i = 0; i < 3; i++)
        {
            Driver.Charge();
            Driver.WaitUntil(() => Stage.Find<RewardTask>() is null);
            Driver.Click("RestartBtn");
        }

        Driver.Step();
        var list = Stage.Find<ObstacleUI>()!._parent;
        // Counting inactive entries too exposes old lists that were merely hidden: three restarts
        // would otherwise leave several times the number of sprites.
        Assert.Equal(Round.map.config!.sprites.Length, list.AllBelow<ObstacleBase>(includeInactive: true).Count);
    }
}
