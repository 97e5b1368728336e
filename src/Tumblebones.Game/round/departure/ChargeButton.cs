namespace Tumblebones.Game;

/// <summary>Turns a hold into a charge that swings between 0 and 1, and hands it over on release.</summary>
public sealed class ChargeButton : Component, IPressHandler
{
    public const float chargeSpeed = 2.5f;
    public const float MinFill = 0.3485f;
    public const float MaxFill = 0.846f;

    /// <summary>The phase overshoots both ends by this, so the charge lingers at full and at nothing.</summary>
    private const float Linger = 0.1f;

    private const float TutorialVehicleCharge = 0.75f;

    public UiImage fill = null!;
    public Action? onDown;
    public Action<float>? onUp;

    private float chargeValue = Linger;

    public bool isPressing { get; private set; }
    public float value { get; private set; }

    public void OnPress(PointerEvent pointer)
    {
        isPressing = true;
        onDown?.Invoke();
    }

    public void OnRelease(PointerEvent pointer)
    {
        // A reset during the hold has called the charge off.
        if (!isPressing || TutorialKeepsHolding())
        {
            return;
        }

        onUp?.Invoke(value);
        isPressing = false;
        fill.Fill = MinFill;
        Node.Active = false;
    }

    public void ResetData()
    {
        chargeValue = Linger;
        value = 0;
        isPressing = false;
        Node.Active = true;
        fill.Fill = 0;
    }

    protected override void OnFrame()
    {
        if (!isPressing)
        {
            return;
        }

        chargeValue += Clock.Delta * chargeSpeed;
        value = Maths.Clamp01(Maths.Zigzag(chargeValue, 1 + 2 * Linger) - Linger);
        fill.Fill = Maths.Lerp(MinFill, MaxFill, value);
    }

    /// <summary>Finishes the tutorial's step that waits for a release; true if that step only explains the button.</summary>
    private bool TutorialKeepsHolding()
    {
        var tutorial = TutorialManager.instance;
        switch (tutorial.curStep)
        {
            case "ChargeBtn" or "VehicleChargeBtn":
                tutorial.FinishStep();
                return true;
            case "Charge":
                tutorial.FinishStep();
                TutorialManager.Report("108");
                break;
            case "VehicleCharge":
                tutorial.FinishStep();
                value = TutorialVehicleCharge;
                break;
        }

        return false;
    }
}
