/*
 * Runs in two roles that the hidden --worker option tells apart. Run turns the chosen maps and
 * seeds into orders of the form "map seed", hands them to worker processes and prints what comes
 * back: JSON for each try on standard output, then a summary for each map on standard error. Serve
 * is the worker's side and answers each order with one line, so the order's format and the JSON
 * have to stay the same on both sides.
 */
using System.CommandLine;

namespace Tumblebones.Dev;

/// <summary>Plays tries like a casual player.</summary>
public sealed class AutoplayVerb : IVerb
{
    // A process spends its first seconds compiling, which a few tries do not repay.
    private const int TriesWorthAProcess = 10;

    private readonly MapsOption maps = new();
    private readonly Option<int> tries = new("--tries") { Description = "Tries on each map.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> seed = new("--seed") { Description = "The first try's seed; the next ones count up." };
    private readonly Option<int> jobs =
        new("--jobs") { Description = "Processes.", DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<bool> worker = new("--worker") { Hidden = true };

    public Command Describe()
    {
        var command = new Command("autoplay", "Plays like a casual player and prints a line of JSON for each try.")
        {
            maps, tries, seed, jobs, worker,
        };
        command.SetAction(arguments => arguments.GetValue(worker) ? Serve() : Run(arguments));
        return command;
    }

    /// <summary>Answers each line "map seed" with that try's result.</summary>
    private static int Serve()
    {
        // Ends at the end of the input, and also at a line that does not split into exactly two
        // parts.
        while (Console.ReadLine()?.Split(' ') is [var map, var trySeed])
        {
            Console.WriteLine(CasualPlayer.Play(int.Parse(map), int.Parse(trySeed), SettingsLoader.Load()).ToJson());
        }

        return 0;
    }

    private int Run(ParseResult arguments)
    {
        var chosen = maps.Chosen(arguments);
        // At least one try is played, even for --tries 0. Seed 5 with three tries gives 5, 6 and 7
        // on each map.
        var seeds = Enumerable.Range(arguments.GetValue(seed), Math.Max(1, arguments.GetValue(tries)));
        string[] orders = [.. chosen.SelectMany(map => seeds.Select(trySeed => $"{map.id} {trySeed}"))];

        // Processes cannot share a data folder.
        var most = string.IsNullOrWhiteSpace(SettingsLoader.Load().DataFolder) ? Math.Max(1, arguments.GetValue(jobs)) : 1;
        // One process for each ten full tries: 45 orders ask for 4, and 5 orders still get 1. The
        // upper limit is at least 1 as well, as Clamp throws when its limits cross.
        var processes = Math.Clamp(orders.Length / TriesWorthAProcess, 1, most);
        var results = Array.ConvertAll(Workers.Ask(["autoplay", "--worker"], orders, processes), TryResult.FromJson);
        foreach (var result in results)
        {
            Console.WriteLine(result.ToJson());
        }

        foreach (var map in chosen)
        {
            Console.Error.WriteLine(MapSummary.Of(map, [.. results.Where(result => result.Map == map.id)]));
        }

        return 0;
    }
}
