namespace Tumblebones.Game;

/// <summary>Which value of its target a <see cref="RectTransVariation"/> drives.</summary>
public enum TransformOption
{
    Translate,
    Rotation,
    Scale,
}
