namespace Tumblebones.Game;

/// <summary>The bosses that there are.</summary>
public enum BossType
{
    ribbit = 0,
}
