/*
 * Runs as the command itself or, with the hidden --worker option, as a worker for one pass. Run
 * measures the start, then sends the map ids through each pass in turn, and boils the readings
 * down to the worst of each name. Serve reads ids from standard input and answers each with a JSON
 * array of readings, which Measure parses back. The final object goes to standard output, and
 * progress and places go to standard error.
 */
using System.CommandLine;
using System.Text.Json;

namespace Tumblebones.Dev;

/// <summary>Measures speed and memory on the built-in maps, and prints each figure from its worst map.</summary>
public sealed class BenchVerb : IVerb
{
    private readonly MapsOption maps = new();
    private readonly Option<bool> verbose =
        new("--verbose") { Description = "Also prints every map's figures on standard error." };
    /// <summary>
    /// Nullable, so that a missing option differs from Undrawn, which is the enum's zero value.
    /// </summary>
    private readonly Option<Pass?> worker = new("--worker") { Hidden = true };

    /// <summary>Each has processes of its own, so that none finds another's memory or compiled code.</summary>
    private enum Pass
    {
        /// <summary>
        /// The names travel on the worker's command line and are parsed back there, and the order
        /// is the order in which the passes run.
        /// </summary>
        Undrawn,
        Window,
        Growth,
    }

    public Command Describe()
    {
        var command = new Command("bench", "Measures speed and memory, and prints one JSON object.") { maps, verbose, worker };
        command.SetAction(arguments => arguments.GetValue(worker) is { } pass ? Serve(pass) : Run(arguments));
        return command;
    }

    /// <summary>Answers each line, a map's id, with that map's readings.</summary>
    private static int Serve(Pass pass)
    {
        // Only built-in maps can be looked up, so any other id ends the worker with an exception.
        var known = CasualPlayer.BuiltInMaps().ToDictionary(map => map.id);
        // The window is opened once for all the maps of its pass and closed when the input ends;
        // the other passes do without one.
        using var window = pass == Pass.Window ? new WindowBench() : null;
        Func<MapConfig, Reading[]> measure = pass switch
        {
            Pass.Undrawn => new UndrawnBench().Measure,
            Pass.Window => window!.Measure,
            _ => GrowthBench.Measure,
        };
        while (Console.ReadLine() is { } id)
        {
            Console.WriteLine(JsonSerializer.Serialize(measure(known[int.Parse(id)])));
        }

        return 0;
    }

    private static IEnumerable<Reading> Measure(Pass pass, string[] ids)
    {
        Console.Error.WriteLine($"{pass}: {ids.Length} maps...");

        // What is timed runs alone.
        var processes = pass == Pass.Growth ? Math.Min(ids.Length, Environment.ProcessorCount) : 1;
        return Workers.Ask(["bench", "--worker", $"{pass}"], ids, processes)
            .SelectMany(line => JsonSerializer.Deserialize<Reading[]>(line)!);
    }

    private int Run(ParseResult arguments)
    {
        string[] ids = [.. maps.Chosen(arguments).Select(map => $"{map.id}")];
        // A pass's readings are taken in full before the next pass starts, so passes do not
        // compete for the processor.
        Reading[] readings = [StartBench.Measure(), .. Enum.GetValues<Pass>().SelectMany(pass => Measure(pass, ids))];
        if (arguments.GetValue(verbose))
        {
            foreach (var place in readings.GroupBy(reading => reading.Place))
            {
                Console.Error.WriteLine($"{place.Key}: {string.Join(", ", place)}");
            }
        }

        var worst = Reading.WorstOfEach(readings);
        foreach (var reading in worst)
        {
            Console.Error.WriteLine($"{reading}: {reading.Place}");
        }

        // Reading names become the JSON keys, and a name that came twice would throw, so
        // WorstOfEach has to give one reading for each name.
        Console.WriteLine(JsonSerializer.Serialize(worst.ToDictionary(reading => reading.Name, reading => reading.Rounded)));
        return 0;
    }
}
