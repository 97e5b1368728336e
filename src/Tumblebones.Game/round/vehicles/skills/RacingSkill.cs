namespace Tumblebones.Game;

/// <summary>Prize money: more coins while the car exists. Its move doubles the car's speed.</summary>
public sealed class RacingSkill : VehicleSkillBase
{
    private const float CoinBonus = 0.1f;
    private const float Boost = 2;

    public override void Skill()
    {
        foreach (var body in vehicle.LiveBodies)
        {
            body.Velocity *= Boost;
        }
    }

    protected override void ChangeBonus(float sign)
    {
        if (GameplayManager.instance is { } round)
        {
            round.coinAdditon = Shifted(round.coinAdditon, sign * CoinBonus);
        }
    }
}
