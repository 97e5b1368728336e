namespace Tumblebones.Game;

/// <summary>A bonus on one of the shared factors, given when its owner first runs and taken back when it is destroyed.</summary>
public abstract class PassiveSkill : Component
{
    private const int FactorDigits = 4;

    private bool isGiven;

    /// <summary>Rounds, so that bonuses given and taken in any order leave the factor exactly as it was.</summary>
    public static float Shifted(float factor, float amount) => MathF.Round(factor + amount, FactorDigits);

    /// <summary>Called with 1 to give the bonus and with -1 to take it back.</summary>
    protected virtual void ChangeBonus(float sign) { }

    protected override void OnStart()
    {
        isGiven = true;
        ChangeBonus(1);
    }

    protected override void OnDestroy()
    {
        // An owner that is replaced in the frame of its creation never starts.
        if (isGiven)
        {
            ChangeBonus(-1);
        }
    }
}
