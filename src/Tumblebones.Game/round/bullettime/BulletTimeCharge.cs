/*
 * Holds a static store of energy and the number of charges, 0 to 3. Time adds energy in OnFrame,
 * fractures add it through Addenergy, and a launch takes it through Sub; these paths end in
 * SetLevel, which clamps the count, switches the power icons and raises onChange. Energy is
 * changed before the level, since CumulativeButton reads it while it handles onChange.
 */
namespace Tumblebones.Game;

/// <summary>The energy behind the bullet-time button. In the classic mode it is hidden, and only fractures refill it.</summary>
public sealed class BulletTimeCharge : Component
{
    public const int EnergyPerUse = 50;
    private const int FullEnergy = 100;
    private const int maxChargeCount = 3;
    private const float chargeInterval = 1;

    public int add_energy = 5;
    public UiGraphic fill = null!;
    public Node[] powers = [];

    /// <summary>Raised with the new level.</summary>
    public Action<int>? onChange;
    private float timer;

    /// <summary>
    /// The floor lies one use below zero, so a launch at energy 0 leaves -50, which has to be
    /// refilled before the next charge.
    /// </summary>
    public static int energy { get; set => field = Math.Clamp(value, -EnergyPerUse, IsClassic ? 0 : FullEnergy); }

    public static bool IsClassic => GameDataManager.instance.gameMode == GameMode.Classic;

    public int curCharge { get; private set; }

    public void Addenergy(int addenergy)
    {
        energy += addenergy;
        // Energy -50 gives 0 charges, 0 gives 1, 50 gives 2 and 100 gives 3; in the classic mode
        // the cap of 0 allows no more than 1.
        SetLevel((energy + EnergyPerUse) / EnergyPerUse);
    }

    public void Add(int i) => SetLevel(curCharge + i);

    public void Sub(int i)
    {
        energy -= EnergyPerUse;
        SetLevel(curCharge - i);
    }

    public void SetValue(int i)
    {
        timer = 0;
        SetLevel(i);
    }

    protected override void OnStart()
    {
        OnRoundStart();
        GameplayManager.instance.onStart += OnRoundStart;
        Node.Active = !IsClassic;
    }

    protected override void OnFrame()
    {
        if (curCharge >= maxChargeCount)
        {
            return;
        }

        timer += Clock.Delta;
        if (timer > chargeInterval)
        {
            timer = 0;
            Addenergy(add_energy);
        }

        fill.Fill = (float)energy / FullEnergy;
    }

    protected override void OnDestroy() => GameplayManager.instance?.onStart -= OnRoundStart;

    private void OnRoundStart()
    {
        energy = 0;
        SetLevel(1);
    }

    private void SetLevel(int level)
    {
        curCharge = Math.Clamp(level, 0, maxChargeCount);
        OnValueChanged();
    }

    private void OnValueChanged()
    {
        for (var i = 0; i < powers.Length; i++)
        {
            powers[i].Active = i < curCharge;
        }

        onChange?.Invoke(curCharge);
    }
}
