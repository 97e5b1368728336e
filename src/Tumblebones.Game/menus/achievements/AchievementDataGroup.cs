namespace Tumblebones.Game;

/// <summary>The achievements of one kind.</summary>
public sealed class AchievementDataGroup
{
    public AchievementType type;
    public AchievementData[] datas = [];
}
