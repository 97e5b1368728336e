/*
 * Runs the dash of DashSkill on the physics step, along the way the character looks. Stop ends it
 * at once instead of leaving that to the next Advance.
 */
namespace Tumblebones.Game;

/// <summary>A dash ahead, and more coins at the end of a round.</summary>
public sealed class FashionBoySkill : DashSkill
{
    private const float CoinBonus = 0.1f;

    public float velocity;
    public Node fx1 = null!;
    public Node fx2 = null!;

    public override void Stop() => End();

    protected override Vec2 Aim() => Facing * velocity;

    protected override void Show(bool isDashing) => fx1.Active = fx2.Active = isDashing;

    protected override void OnPhysicsStep() => Advance();

    /// <summary>
    /// Adds 0.1 to the round's coin factor on start and takes it off on destruction.
    /// </summary>
    protected override void ChangeBonus(float sign)
    {
        if (GameplayManager.instance is { } round)
        {
            round.coinAdditon = Shifted(round.coinAdditon, sign * CoinBonus);
        }
    }
}
