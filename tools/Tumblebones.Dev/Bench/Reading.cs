using System.Text.Json;

namespace Tumblebones.Dev;

/// <summary>One figure as it was measured in one place.</summary>
internal sealed record Reading(Figure Figure, double Value, string Place)
{
    public string Name => JsonNamingPolicy.CamelCase.ConvertName($"{Figure}");

    public double Rounded => Math.Round(Value, 2);

    public static Reading On(MapConfig map, Figure figure, double value) => new(figure, value, $"map {map.id} {map.sceneName}");

    /// <summary>The lowest speed, and the highest of every other figure; the first of equals.</summary>
    public static Reading[] WorstOfEach(IEnumerable<Reading> readings) =>
    [
        .. readings.GroupBy(reading => reading.Figure)
            .OrderBy(same => same.Key)
            .Select(same => same.MaxBy(reading => same.Key == Figure.Speed ? -reading.Value : reading.Value)!),
    ];

    public override string ToString() => FormattableString.Invariant($"{Name} {Rounded}");
}
