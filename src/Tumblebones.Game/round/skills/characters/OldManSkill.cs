namespace Tumblebones.Game;

/// <summary>Brittle bones: they break at a lower force.</summary>
public sealed class OldManSkill : PassiveSkill
{
    private const float Brittleness = 0.2f;

    protected override void ChangeBonus(float sign) =>
        PlayerBodyPatr.fractureFactor = Shifted(PlayerBodyPatr.fractureFactor, -sign * Brittleness);
}
