using System.CommandLine;
using System.Diagnostics;

namespace Tumblebones.Dev;

/// <summary>Plays tries like a casual player. The game lives in statics, so more cores means more processes.</summary>
public sealed class AutoplayVerb : IVerb
{
    // A process spends its first seconds compiling, which a few tries do not repay.
    private const int TriesWorthAProcess = 10;

    private readonly Option<int[]> maps = new("--map") { Description = "A map's id; may be repeated. Default: every map." };
    private readonly Option<int> tries = new("--tries") { Description = "Tries on each map.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> seed = new("--seed") { Description = "The first try's seed; the next ones count up." };
    private readonly Option<int> jobs = new("--jobs") { Description = "Processes.", DefaultValueFactory = _ => Environment.ProcessorCount };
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
        while (Console.ReadLine()?.Split(' ') is [var map, var trySeed])
            Console.WriteLine(CasualPlayer.Play(int.Parse(map), int.Parse(trySeed), SettingsLoader.Load()).ToJson());
        return 0;
    }

    private static Process StartWorker() =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(AutoplayVerb).Assembly.Location, "autoplay", "--worker"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

    private static async Task<TryResult[]> PlayAll((int Map, int Seed)[] orders, int processes)
    {
        var results = new TryResult[orders.Length];
        var taken = -1;
        await Task.WhenAll(Enumerable.Range(0, processes).Select(async _ =>
        {
            using var process = StartWorker();
            for (int next; (next = Interlocked.Increment(ref taken)) < orders.Length;)
            {
                await process.StandardInput.WriteLineAsync($"{orders[next].Map} {orders[next].Seed}");
                results[next] = TryResult.FromJson(await process.StandardOutput.ReadLineAsync()
                    ?? throw new InvalidOperationException($"The game died on map {orders[next].Map} with seed {orders[next].Seed}."));
            }

            process.StandardInput.Close();
            await process.WaitForExitAsync();
        }));
        return results;
    }

    private int Run(ParseResult arguments)
    {
        var known = CasualPlayer.BuiltInMaps();
        var chosen = arguments.GetValue(maps) is { Length: > 0 } ids
            ? [.. ids.Select(id => known.FirstOrDefault(map => map.id == id) ?? throw new StartupException($"There is no map {id}", "see ./dev.sh list"))]
            : known;
        var seeds = Enumerable.Range(arguments.GetValue(seed), Math.Max(1, arguments.GetValue(tries)));
        (int, int)[] orders = [.. chosen.SelectMany(map => seeds.Select(trySeed => (map.id, trySeed)))];

        // Processes cannot share a data folder.
        var most = string.IsNullOrWhiteSpace(SettingsLoader.Load().DataFolder) ? Math.Max(1, arguments.GetValue(jobs)) : 1;
        var results = PlayAll(orders, Math.Clamp(orders.Length / TriesWorthAProcess, 1, most)).GetAwaiter().GetResult();
        foreach (var result in results)
            Console.WriteLine(result.ToJson());
        foreach (var map in chosen)
            Console.Error.WriteLine(MapSummary.Of(map, [.. results.Where(result => result.Map == map.id)]));
        return 0;
    }
}
