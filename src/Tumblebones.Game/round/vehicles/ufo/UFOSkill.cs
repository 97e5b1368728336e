namespace Tumblebones.Game;

/// <summary>Birds pay double while the saucer exists.</summary>
public sealed class UFOSkill : PassiveSkill
{
    protected override void ChangeBonus(float sign) => Bird.scoreFactor = Shifted(Bird.scoreFactor, sign);
}
