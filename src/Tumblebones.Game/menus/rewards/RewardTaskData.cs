namespace Tumblebones.Game;

/// <summary>A small goal and what it pays.</summary>
[Shared]
public sealed class RewardTaskData
{
    public RewardTaskType taskType;
    public int targetNumber;
    public CurrencyType rewardType;
    public int rewardNumber;

    /// <summary>True: the goal must be beaten within one round. False: rounds add up.</summary>
    public bool isSingleOrContinuity;

    public string TextKey => $"RT_{taskType}{(isSingleOrContinuity ? "_Single" : "")}";
}
