using static System.FormattableString;

namespace Tumblebones.Game;

/// <summary>Logs how a price would grow from level to level. Nothing in the game is priced by it.</summary>
public static class PriceExperiment
{
    private const string Name = "柜台1/柜台2/经理";
    private const string PriceKey = "_price";
    private const string LevelKey = "_level";
    private const int Coefficient = 60;
    private const int Levels = 749;

    /// <summary>Runs through all the levels by way of the preferences.</summary>
    public static void madecoffee()
    {
        Preferences.SetInt(Name + PriceKey, Coefficient);
        Preferences.SetInt(Name + LevelKey, 1);
        for (var step = 1; step <= Levels; step++)
        {
            var row = ResultCoffee(Name, Coefficient, save: true);
            Log.Info(Invariant($"lv:{row.lv}_pAdd:{row.pAdd}_price:{row.price}_upgrade:{costUpgrade(step)}"));
        }
    }

    /// <summary>The step from the stored level. The stored price is an integer, and stops at the largest one.</summary>
    public static CoffeeSeller ResultCoffee(string name, int coefficient, bool save)
    {
        var row = Step(Preferences.GetInt(name + LevelKey, 1), Preferences.GetInt(name + PriceKey, coefficient), coefficient);
        if (save)
        {
            Preferences.SetInt(name + PriceKey, (int)(row.pAdd + row.price));
            Preferences.SetInt(name + LevelKey, row.lv + 1);
        }

        return row;
    }

    /// <summary>Logs the table up to a level without the preferences, and gives that level's row if the table has it.</summary>
    public static CoffeeSeller? ResultCoffee2(int level, int coefficient)
    {
        double price = coefficient;
        for (var lv = 1; lv <= Levels; lv++)
        {
            var row = Step(lv, price, coefficient);
            Log.Info(Invariant($"lv:{lv}_dlv:{Power(lv)}_pAdd:{row.pAdd}_price:{price}"));
            if (lv == level)
            {
                return row;
            }

            price += row.pAdd;
        }

        return null;
    }

    public static double costUpgrade(int lv) => 3 * Math.Pow(28, lv / 57.0);

    private static int Power(int level) => level + 1 > 150 ? (level - 150) / 50 + 6 : level / 25;

    private static CoffeeSeller Step(int level, double price, int coefficient)
    {
        var power = Power(level);
        var add = coefficient * (power < 7 ? Math.Pow(3, power) : 729 * Math.Pow(5, power - 6));
        return new CoffeeSeller(level, power == Power(level + 1) ? add : 2 * price + 3 * add, price);
    }

    /// <summary>A level, what the step from it adds, and its price.</summary>
    public sealed record CoffeeSeller(int lv, double pAdd, double price);
}
