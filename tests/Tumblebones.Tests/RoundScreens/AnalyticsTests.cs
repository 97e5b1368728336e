/*
 * Plays one try that is given up and one that is finished, and compares the analytics lines
 * recorded on the way with a full list, so a missing, extra or misplaced event fails the test.
 * Listening starts only once the map is entered, which keeps earlier events out.
 */
namespace Tumblebones.Tests.RoundScreens;

public sealed class AnalyticsTests : RoundScreenTest
{
    [Fact]
    public void ATryThatIsGivenUpAndOneThatIsFinishedAreReportedStepByStep()
    {
        Enter(map =>
        {
            // Any real score earns two stars and never the third, and only the second task can be
            // done. That gives map_star=2 and the targets 0, 1, 0 below.
            NeedScores(map, 1, 2, int.MaxValue);
            map.task1 = map.task3 = new MapTaskItem { type = MapTaskType.Score, number = int.MaxValue };
            map.task2 = new MapTaskItem { type = MapTaskType.Score, number = 1 };
        });
        var sent = AnalyticsRecorder.Listen();
        string[] start =
        [
            "EventCount af_CharacterUse_Programmer", "EventCount af_VehicleUse_None",
            "EventCount af_PostureUse_Programmer_None_0", "StartLevel City_1", "EventCount af_LevelStart_City_1",
        ];

        // No try has begun yet, so the list holds no replay or failure for this click; the next
        // one gives up a charged try.
        Driver.Click("RestartBtn");
        Driver.Charge(0.3f);
        Driver.Click("RestartBtn");
        Driver.Charge(0.3f);
        Driver.FinishTry();
        Driver.Click("GameEndUI/RestartBtn");

        Assert.Equal(
        [
            .. start, "EventCount af_LevelReplay_City_1", "FailLevel 1", "UseItem replay 1 1",
            .. start, "EventCount af_OverShow_City_1", "EventCount af_OverTask_City_1_1", "FinishLevel 1",
            "EventCount af_OverStar2_City_1",
            "EventCount process_map round=City_1 map_type=0 map_finish=1 "
            + "map_target_type1=0 map_target_type2=1 map_target_type3=0 "
            + "map_star=2 shoot=0 skill=0 "
            + "rank=round,map_type,map_finish,map_target_type1,map_target_type2,map_target_type3,map_star,shoot,skill,num",
            "EventCount af_LastDay_Levels 0", "EventCount af_OverRestart_City_1",
        ], sent.Where(line => !line.Contains("af_Inter")));
    }
}
