namespace Tumblebones.Game;

/// <summary>The reward tasks of one stage.</summary>
[Shared]
public sealed class RewardTaskGroup
{
    public List<RewardTaskData> task = [];
}
