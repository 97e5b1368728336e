namespace Tumblebones.Game;

/// <summary>A range of numbers to draw from or to move along.</summary>
public record struct MinMaxRange(float min, float max)
{
    public readonly float GetRandomValue() => Dice.Range(min, max);

    /// <summary>The value at a fraction of the way, which is held within 0 to 1.</summary>
    public readonly float At(float fraction) => Maths.Lerp(min, max, fraction);
}
