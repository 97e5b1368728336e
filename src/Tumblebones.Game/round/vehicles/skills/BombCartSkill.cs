namespace Tumblebones.Game;

/// <summary>Sets off one of the cart's bombs.</summary>
public sealed class BombCartSkill : VehicleSkillBase
{
    private const float Force = 100;

    public Bomb[] bombs = [];

    public override void Skill() => Dice.Pick(bombs).Explosion(Force);
}
