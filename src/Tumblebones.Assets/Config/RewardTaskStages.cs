/*
 * Fills the three stage groups of the task manager that is passed in, replacing what they held.
 * Total and AtOnce make tasks without a reward, and Paying then gives each task of a stage the
 * same one. In the first stage, for example, each of the five tasks pays 60 coins.
 */
using static Tumblebones.Game.RewardTaskType;

namespace Tumblebones.Assets;

/// <summary>The reward tasks: a try or two for the first stage, a handful for the second, and diamonds for the third.</summary>
internal static class RewardTaskStages
{
    public static void Configure(RewardTaskManager tasks)
    {
        tasks.stageTask1 = Paying(CurrencyType.Coin, 60,
            Total(Fracture, 25), Total(Rotation, 6), Total(Air, 12), Total(Score, 30000), Total(NoVehicle, 2));
        tasks.stageTask2 = Paying(CurrencyType.Coin, 150,
            Total(Combo, 100), Total(RewardTaskType.Vehicle, 3), Total(Air, 40),
            AtOnce(Fracture, 10), AtOnce(Rotation, 3), AtOnce(Score, 25000));
        tasks.stageTask3 = Paying(CurrencyType.Diamond, 10,
            Total(Fracture, 200), Total(Rotation, 40), Total(Score, 250000), AtOnce(Combo, 25), AtOnce(Air, 12));
    }

    private static RewardTaskData Total(RewardTaskType type, int target) => new() { taskType = type, targetNumber = target };

    private static RewardTaskData AtOnce(RewardTaskType type, int target) =>
        new() { taskType = type, targetNumber = target, isSingleOrContinuity = true };

    /// <summary>
    /// Writes the reward into the task objects themselves, so a task shared by two stages would
    /// keep only the later stage's reward.
    /// </summary>
    private static RewardTaskGroup Paying(CurrencyType currency, int amount, params RewardTaskData[] tasks)
    {
        foreach (var task in tasks)
        {
            (task.rewardType, task.rewardNumber) = (currency, amount);
        }

        return new RewardTaskGroup { task = [.. tasks] };
    }
}
