namespace Tumblebones.Game;

/// <summary>One form of a boss.</summary>
public sealed record BossStateInfo
{
    public BossState bossState;

    /// <summary>The hits that this form takes.</summary>
    public int health;

    /// <summary>Shown only in this form.</summary>
    public Node?[] objs = [];
}
