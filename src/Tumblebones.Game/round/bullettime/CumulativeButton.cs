namespace Tumblebones.Game;

/// <summary>The flask that fractures fill. Bullet time can begin only when it is full.</summary>
public sealed class CumulativeButton : Component
{
    private const float FillPerForce = 0.0001f;
    private const int ForcePerShownPoint = 20;

    public static float cumulativeRate = 1;

    /// <summary>The least fill that a frame with fractures adds.</summary>
    public float tag1 = 0.03f;

    /// <summary>The most that it adds; also the smoothing factor and the distance at which the display snaps.</summary>
    public float tag2 = 0.05f;
    public float bubbleMin = 0.482f;
    public float bubbleMax = -0.506f;
    public float rangeMin = -28;
    public float rangeMax = 25;
    public float verQuantityRise = -1.5f;
    public float verQuantityNormal = -2;
    public UiGraphic effect = null!;
    public Node noFull = null!;
    public Node full = null!;
    public Node bubble = null!;
    public UiButton button = null!;
    public BulletTimeCharge charge = null!;
    private float targetValue;
    private float fracturedForce;
    private Material liquid = null!;

    /// <summary>The fill on show, 0 to 1.</summary>
    public float value { get; private set; }

    private float Gain => Maths.Clamp(fracturedForce * FillPerForce, tag1, tag2) * cumulativeRate;

    /// <summary>How far x lies on the way from a to b; 0 when it is not on the way.</summary>
    public static float Math(float a, float b, float x) => a < x && x <= b ? (x - a) / (b - a) : 0;

    public void SetValue(float value) => targetValue = Maths.Clamp01(value);

    public void ToZero()
    {
        value = targetValue = 0;
        RefreshValue();
    }

    protected override void OnCreate()
    {
        effect.material = liquid = effect.material!.Copy();
        charge.onChange += OnChargeNumberChanged;
        GameplayManager.instance.onFractured += OnFractured;
    }

    protected override void OnFrame()
    {
        if (fracturedForce > 0)
        {
            SetValue(targetValue + Gain);
            fracturedForce = 0;
        }

        if (value != targetValue)
        {
            var eased = Maths.Lerp(value, targetValue, tag2);
            value = targetValue - eased < tag2 ? targetValue : eased;
            RefreshValue();
        }
    }

    protected override void OnDestroy() => GameplayManager.instance?.onFractured -= OnFractured;

    private void OnFractured(float force)
    {
        if (!Node.Active)
        {
            return;
        }

        fracturedForce = MathF.Max(force, fracturedForce);
        charge.Addenergy((int)(Gain * BulletTimeCharge.EnergyPerUse));
        AddPointsUI.Show(GameplayManager.instance.playerTrans, (int)fracturedForce / ForcePerShownPoint);
    }

    private void OnChargeNumberChanged(int count) =>
        SetValue(count > 0 ? 1 : Maths.InverseLerp(-BulletTimeCharge.EnergyPerUse, 0, BulletTimeCharge.energy));

    private void RefreshValue()
    {
        full.Active = button.Interactable = value == 1;
        noFull.Active = !full.Active;
        bubble.LocalPosition = bubble.LocalPosition with { Y = Maths.Lerp(bubbleMin, bubbleMax, value) };
        liquid.Set("_Range", Maths.Lerp(rangeMin, rangeMax, value));
        liquid.Set("_VerQuantity", value == targetValue ? verQuantityNormal : verQuantityRise);
    }
}
