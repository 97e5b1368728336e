namespace Tumblebones.Game;

/// <summary>A toggle that is bound to a static bool.</summary>
public sealed class StaticFieldToggle : StaticFieldBinding<bool>
{
    public UiToggle toggle = null!;

    protected override void OnCreate()
    {
        Value = bool.TryParse(Stored, out var stored) ? stored : Value;
        toggle.SetQuietly(Value);
        toggle.onChanged += isOn => Store(isOn, isOn.ToString());
    }
}
