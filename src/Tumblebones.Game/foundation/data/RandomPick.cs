namespace Tumblebones.Game;

/// <summary>Random draws from a list.</summary>
public static class RandomPick
{
    /// <summary>Draws without putting back until a value is accepted; null when none is.</summary>
    /// <param name="upperHalf">Each draw is from the upper half of what is left, in ascending order.</param>
    public static T? Matching<T>(IEnumerable<T> values, Func<T, bool> accept, bool upperHalf = false)
        where T : struct
    {
        List<T> left = [.. values.Order()];
        while (left.Count > 0)
        {
            var index = Dice.Range(upperHalf ? left.Count / 2 : 0, left.Count);
            if (accept(left[index]))
            {
                return left[index];
            }

            left.RemoveAt(index);
        }

        return null;
    }
}
