using System.Globalization;

namespace Tumblebones.Game;

/// <summary>An odometer. A number with too many digits shows its leading ones.</summary>
public sealed class ScrollNumber : Component
{
    /// <summary>The least significant digit first.</summary>
    public ScrollNumberItem[] scrollItems = [];

    public int value { get; private set; }

    /// <summary>Rolls to a number.</summary>
    public void ShowNumber(int number) => Hand(number, (item, digit) => item.ShowNumber(digit));

    /// <summary>Jumps to a number.</summary>
    public void SetNumber(int number) => Hand(number, (item, digit) => item.SetNumber(digit));

    public void Add(int amount) => ShowNumber(value + amount);

    /// <summary>The digit of each item.</summary>
    public int[] ParseArray(int number)
    {
        var digits = number.ToString($"D{scrollItems.Length}", CultureInfo.InvariantCulture);
        return [.. digits.Take(scrollItems.Length).Reverse().Select(digit => digit - '0')];
    }

    private void Hand(int number, Action<ScrollNumberItem, int> show)
    {
        value = Math.Max(0, number);
        foreach ((var item, var digit) in scrollItems.Zip(ParseArray(value)))
        {
            show(item, digit);
        }
    }
}
