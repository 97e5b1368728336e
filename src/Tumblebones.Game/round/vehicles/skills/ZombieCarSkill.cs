namespace Tumblebones.Game;

/// <summary>Bones break more easily while the car exists.</summary>
public sealed class ZombieCarSkill : PassiveSkill
{
    private const float Brittleness = 0.3f;

    protected override void ChangeBonus(float sign) =>
        PlayerBodyPatr.fractureFactor = Shifted(PlayerBodyPatr.fractureFactor, -sign * Brittleness);
}
