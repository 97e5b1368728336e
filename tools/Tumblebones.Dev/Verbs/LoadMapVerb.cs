using System.CommandLine;
using System.Text.Json;

namespace Tumblebones.Dev;

/// <summary>Takes map files as finished downloads, opens each and plays one try on it.</summary>
public sealed class LoadMapVerb : IVerb
{
    private const MapDataType Folder = MapDataType.Newest;

    /// <summary>One file, in the driver's run, which must not have booted yet.</summary>
    public static Outcome Load(GameDriver driver, string file)
    {
        var outcome = new Outcome(file, Loaded: false, Reason: null, Ended: false, Errors: 0);
        try
        {
            var header = Store(file);
            driver.BootIntoEmptyScene();

            // Not as an online map, which would report a play to the server.
            driver.OpenMap(EditorManager.EditorType.DownloadedMap, Folder, header);
            outcome = outcome with { Loaded = true };
            var guard = Stage.Find<CrowdGuard>()!;
            try
            {
                if (guard.stops == 0)
                {
                    driver.Charge();
                }
            }
            catch (Exception interrupted) when (interrupted is InvalidOperationException or TimeoutException && guard.stops > 0)
            {
                // The play was stopped while the charge button was held, and took the button away.
            }

            var hasEnded = guard.stops > 0
                || driver.TryWaitUntil(() => !GameplayManager.instance.isActiva, CasualPlayer.LongestTry);
            outcome = outcome with { Ended = hasEnded, Reason = guard.stops > 0 ? CrowdGuard.StopReason : null };
        }
        catch (Exception refusal) when (refusal is MapFileException or IOException or UnauthorizedAccessException)
        {
            outcome = outcome with { Reason = refusal.Message };
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            driver.Faults.Enqueue(failure.ToString());
        }

        return outcome with { Errors = driver.Faults.Count };
    }

    public Command Describe()
    {
        var files = new Argument<string[]>("FILE") { Arity = ArgumentArity.OneOrMore };
        var command = new Command("load-map", "Opens and plays map files, and prints a line of JSON for each.") { files };
        command.SetAction(arguments =>
        {
            foreach (var file in arguments.GetValue(files)!)
            {
                using var driver = new GameDriver(SettingsLoader.Load());
                Console.WriteLine(JsonSerializer.Serialize(Load(driver, file), JsonSerializerOptions.Web));
                if (driver.Faults.TryPeek(out var fault))
                {
                    Console.Error.WriteLine($"{file}: {fault}");
                }
            }
        });
        return command;
    }

    private static EditorMapData Store(string file)
    {
        // One byte more than a map may have is enough to refuse it.
        using var reader = new BinaryReader(File.OpenRead(file));
        var bytes = reader.ReadBytes(MapFile.MaxBytes + 1);
        return MapFileUtillity.SaveMap(bytes, MapFile.Read(bytes).Header, Folder)
            ?? throw new IOException("The map could not be stored.");
    }

    /// <summary>What became of a file. Other programs read it, so its names are fixed.</summary>
    /// <param name="Reason">Why it was refused, or why its play was stopped.</param>
    /// <param name="Errors">Exceptions logged.</param>
    public sealed record Outcome(string File, bool Loaded, string? Reason, bool Ended, int Errors);
}
