namespace Tumblebones.Engine;

/// <summary>Fades its node and all below it as one picture.</summary>
public sealed class UiGroup : UiElement
{
    /// <summary>Off, the pointer passes through the whole group.</summary>
    public bool takesInput = true;

    public float Alpha { get; set; } = 1;
}
