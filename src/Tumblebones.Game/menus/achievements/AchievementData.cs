namespace Tumblebones.Game;

/// <summary>One achievement: a goal and its reward.</summary>
public sealed class AchievementData
{
    /// <summary>The values of <see cref="rewardType"/>.</summary>
    public const int Coins = 1, Diamonds = 2;

    public AchievementType type;

    /// <summary>The map id, vehicle or character that the goal is about.</summary>
    public int number1 = -1;

    /// <summary>That map's theme, for texts.</summary>
    public int number2 = -1;

    /// <summary>That map's number within its theme, for texts.</summary>
    public int number3 = -1;
    public int targetNumber;

    /// <summary>1 pays coins; anything else pays diamonds.</summary>
    public int rewardType;
    public int rewardNumber;
    public int achievementScore;
}
