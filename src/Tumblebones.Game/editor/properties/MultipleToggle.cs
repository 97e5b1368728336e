namespace Tumblebones.Game;

/// <summary>One option of a <see cref="MultipleToggleGroup"/>.</summary>
public sealed class MultipleToggle : UiButton
{
    public UiText text = null!;
    public Node onObject = null!;

    public bool isOn { get => onObject.Active; set => onObject.Active = value; }
}
