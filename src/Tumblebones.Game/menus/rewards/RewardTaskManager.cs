/*
 * Draws a task at random from the current stage's group, counts rounds towards it and pays it out.
 * When a round ends, RefreshData takes the fitting figure from RoundValue and passes it to
 * UpdateTask, which adds it and raises onChanged. SummitTask pays, steps the stage and draws
 * again. The first task is drawn in OnRegistered.
 */
namespace Tumblebones.Game;

/// <summary>Keeps the one active reward task, drawn from three stages in turn. Nothing of it is saved.</summary>
public sealed class RewardTaskManager : Manager<RewardTaskManager>
{
    private const int Stages = 3;

    public RewardTaskGroup stageTask1 = null!;
    public RewardTaskGroup stageTask2 = null!;
    public RewardTaskGroup stageTask3 = null!;
    public Action? onChanged;

    public int curStage { get; private set; } = 1;

    [field: Transient]
    public RewardTaskData taskData { get; private set; } = null!;

    public float currentNumber { get; private set; }

    public void GetTask()
    {
        // What a task had beyond its target is not carried over to the next.
        currentNumber = 0;
        taskData = Dice.Pick((curStage switch { 1 => stageTask1, 2 => stageTask2, _ => stageTask3 }).task);
    }

    /// <summary>Counts the round that has just ended.</summary>
    public void RefreshData()
    {
        if (RoundValue(GameplayManager.instance) is { } value)
        {
            UpdateTask(taskData.taskType, value);
        }
    }

    public void UpdateTask(RewardTaskType type, float number)
    {
        // A single-round goal must be beaten, not just met: with a target of 10, a round of 10 is
        // dropped and 11 counts. Otherwise rounds add up, so 4 and then 6 reach 10.
        if (type != taskData.taskType || (taskData.isSingleOrContinuity && number <= taskData.targetNumber))
        {
            return;
        }

        currentNumber += number;
        onChanged?.Invoke();
    }

    /// <summary>Pays the active task and moves on to the next stage.</summary>
    public void SummitTask()
    {
        // Progress isn't tested here. The caller must see to it, as RewardTask does by hiding its
        // button until the target is reached.
        if (taskData.rewardType == CurrencyType.Coin)
        {
            GameDataManager.instance.coin += taskData.rewardNumber;
        }
        else if (taskData.rewardType == CurrencyType.Diamond)
        {
            GameDataManager.instance.diamond += taskData.rewardNumber;
        }

        // Goes round the stages: 1 to 2, 2 to 3, and 3 % 3 + 1 back to 1.
        curStage = curStage % Stages + 1;
        GetTask();
        onChanged?.Invoke();
    }

    protected override void OnRegistered() => GetTask();

    protected override void OnStart() => GameplayManager.instance.onGameEnd += RefreshData;

    protected override void OnDestroy() => GameplayManager.instance?.onGameEnd -= RefreshData;

    private float? RoundValue(GameplayManager round)
    {
        var (counts, combos) = (round.playerGameData, round.gameplayUI.gameInfo);
        var isSingle = taskData.isSingleOrContinuity;
        // Null means the round doesn't count: a NoVehicle task after a ride with a vehicle falls
        // through to the last case. Air and Score use one figure for both kinds of goal.
        return taskData.taskType switch
        {
            RewardTaskType.Rotation => isSingle ? combos.maxRotation : counts.rotateTimes,
            RewardTaskType.Fracture => isSingle ? combos.maxFracture : counts.fractureTimes,
            RewardTaskType.Air => MathF.Round(counts.flyingTotalTime),
            RewardTaskType.Combo => isSingle ? combos.maxCombo : counts.fractureTimes + counts.rotateTimes,
            RewardTaskType.Vehicle when round.vehicle is not null => 1,
            RewardTaskType.NoVehicle when round.vehicle is null => 1,
            RewardTaskType.Score => counts.CalcTotalScore(),
            _ => null,
        };
    }
}
