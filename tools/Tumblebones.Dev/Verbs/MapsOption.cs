/*
 * Turns repeated --map ids into map configurations, in the order given, or yields every built-in
 * map when none is given.
 */
using System.CommandLine;

namespace Tumblebones.Dev;

/// <summary>The option that narrows a verb to some of the built-in maps.</summary>
internal sealed class MapsOption : Option<int[]>
{
    public MapsOption() : base("--map") => Description = "A map's id; may be repeated. Default: every map.";

    public IReadOnlyList<MapConfig> Chosen(ParseResult arguments)
    {
        var known = CasualPlayer.BuiltInMaps();
        return arguments.GetValue(this) is { Length: > 0 } ids ? Array.ConvertAll(ids, Find) : known;

        // An unknown id throws, which ends the whole selection instead of being dropped from it.
        MapConfig Find(int id) =>
            known.FirstOrDefault(map => map.id == id) ?? throw new StartupException($"There is no map {id}", "see ./dev.sh list");
    }
}
