namespace Tumblebones.Game;

/// <summary>Shows one of the player's balances, and counts up or down when it changes.</summary>
public abstract class BalanceElement : Component
{
    private const int StepsOfTheGap = 10;
    private const float SnapGap = 10;

    public UiText numberText = null!;

    // A float would stop counting among the millions.
    private double shownNumber;
    private float targetNumber;

    protected static GameDataManager Data => GameDataManager.instance;

    /// <summary>Shows a balance without counting.</summary>
    protected void Show(float number) => ShowStep(targetNumber = number);

    protected virtual void OnChange(float number)
    {
        targetNumber = number;
        if (!IsRunning)
        {
            Show(number);
        }
    }

    protected override void OnFrame()
    {
        if (shownNumber == targetNumber)
        {
            return;
        }

        var next = Math.Ceiling(shownNumber + (targetNumber - shownNumber) / StepsOfTheGap);
        ShowStep(Math.Abs(targetNumber - next) < SnapGap ? targetNumber : next);
    }

    protected override void OnDisable() => Show(targetNumber);

    private void ShowStep(double number) => numberText.SetNumber(shownNumber = number);
}
