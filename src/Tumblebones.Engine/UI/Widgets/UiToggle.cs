namespace Tumblebones.Engine;

/// <summary>A button that flips between on and off, and shows one of two faces.</summary>
public sealed class UiToggle : UiButton
{
    public Node? onFace;
    public Node? offFace;
    public Action<bool>? onChanged;

    private bool isOn;

    /// <summary>A change raises <see cref="onChanged"/>, whoever makes it.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
            {
                return;
            }

            SetQuietly(value);
            onChanged?.Invoke(value);
        }
    }

    public void SetQuietly(bool value)
    {
        isOn = value;
        onFace?.Active = value;
        offFace?.Active = !value;
    }

    protected override void OnCreate() => SetQuietly(isOn);

    protected override void Clicked()
    {
        IsOn = !IsOn;
        base.Clicked();
    }
}
