namespace Tumblebones.Game;

/// <summary>The catalogue of achievements, in the order in which they are listed.</summary>
[Shared]
public sealed class AchievementConfig
{
    public AchievementDataGroup[] dataGroups = [];
}
