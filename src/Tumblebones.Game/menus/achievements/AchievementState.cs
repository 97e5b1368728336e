namespace Tumblebones.Game;

/// <summary>How far an achievement has come; saved by number.</summary>
public enum AchievementState
{
    Uncomplete = 0,
    Completed = 1,
    Received = 2,
}
