namespace Tumblebones.Game;

/// <summary>Tells authors between which limits a <see cref="MinMaxRange"/> makes sense.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : Attribute
{
    public readonly float minLimit = minLimit;
    public readonly float maxLimit = maxLimit;
}
