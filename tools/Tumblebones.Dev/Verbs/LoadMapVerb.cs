using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumblebones.Dev;

/// <summary>Takes map files as finished downloads, opens each and plays one try on it.</summary>
public sealed class LoadMapVerb : IVerb
{
    private const MapDataType Folder = MapDataType.Newest;

    /// <summary>One file, in the driver's run, which must not have booted yet.</summary>
    /// <param name="opened">Runs once the map is open, before its try.</param>
    public static Outcome Load(GameDriver driver, string file, Action? opened = null)
    {
        var outcome = new Outcome(file, Loaded: false, Reason: null, Ended: false, Errors: 0);
        try
        {
            var header = Store(file);
            driver.BootIntoEmptyScene();

            // Not as an online map, which would report a play to the server.
            driver.OpenMap(EditorManager.EditorType.DownloadedMap, Folder, header);
            outcome = outcome with { Loaded = true };
            opened?.Invoke();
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
        var measure = new Option<bool>("--measure")
        {
            Description = "Also gives the peak physics work of a step, the slowest steps within the budget, the wall time, the slowest"
                + " frame, the time spent outside physics, the memory and the nodes that the try held.",
        };
        var command = new Command("load-map", "Opens and plays map files, and prints a line of JSON for each.") { files, measure };
        command.SetAction(arguments =>
        {
            var isMeasured = arguments.GetValue(measure);
            foreach (var file in arguments.GetValue(files)!)
            {
                using var driver = new GameDriver(SettingsLoader.Load());
                var outcome = isMeasured ? Measured(driver, file) : Load(driver, file);
                Console.WriteLine(JsonSerializer.Serialize(outcome, Json));
                if (driver.Faults.TryPeek(out var fault))
                {
                    Console.Error.WriteLine($"{file}: {fault}");
                }
            }
        });
        return command;
    }

    private static readonly JsonSerializerOptions Json = new(JsonSerializerOptions.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    private static Outcome Measured(GameDriver driver, string file)
    {
        (PhysicsMeter.IsOn, FrameMeter.IsOn, PhysicsWork.Peak) = (true, true, 0);
        var started = Stopwatch.GetTimestamp();
        var (setUp, physics, frames, mostNodes, peakManaged) = (0L, 0L, 0, 0, 0L);
        var frame = driver.Frame;
        driver.Frame = () =>
        {
            frame();

            // Counting walks the whole stage, which would weigh on the frames that it counts.
            if (++frames % CountEvery == 0)
            {
                mostNodes = Math.Max(mostNodes, CountNodes());
                peakManaged = Math.Max(peakManaged, GC.GetTotalMemory(forceFullCollection: false));
            }
        };

        // The steps that set the map up are left out: what they cost is bounded when the file is read.
        var outcome = Load(driver, file, () =>
        {
            (setUp, PhysicsMeter.SlowestStepTicks, physics) = (PhysicsMeter.SlowestStepTicks, 0, PhysicsMeter.Ticks);
            FrameMeter.Reset();
        });
        return outcome with
        {
            PeakWork = PhysicsWork.Peak,
            SlowestStepMs = Milliseconds(PhysicsMeter.SlowestStepTicks),
            SetUpStepMs = Milliseconds(setUp),
            Seconds = Math.Round(Stopwatch.GetElapsedTime(started).TotalSeconds, 1),
            SlowestFrameMs = Milliseconds(FrameMeter.SlowestFrameTicks),
            SlowestOutsidePhysicsMs = Milliseconds(FrameMeter.SlowestOutsidePhysicsTicks),
            PhysicsSeconds = Math.Round(Milliseconds(PhysicsMeter.Ticks - physics) / 1000, 1),
            OutsidePhysicsSeconds = Math.Round(Milliseconds(FrameMeter.OutsidePhysicsTicks) / 1000, 1),
            PeakManagedMb = Math.Round(Math.Max(peakManaged, GC.GetTotalMemory(forceFullCollection: false)) / 1e6, 1),
            MostNodes = Math.Max(mostNodes, CountNodes()),
            LaneTags = Stage.FindAll<BarrageChild>(includeInactive: true).Count,
        };
    }

    private const int CountEvery = 60;

    private static int CountNodes() => Stage.Roots.Sum(root => root.Tree().Count());

    private static double Milliseconds(long ticks) => Math.Round(Stopwatch.GetElapsedTime(0, ticks).TotalMilliseconds, 1);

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
    public sealed record Outcome(string File, bool Loaded, string? Reason, bool Ended, int Errors)
    {
        /// <summary>With <c>--measure</c>: the most units of physics work that a step spent.</summary>
        public int? PeakWork { get; init; }

        /// <summary>With <c>--measure</c>: the longest physics step of the try that the budget let run to its end.</summary>
        public double? SlowestStepMs { get; init; }

        /// <summary>With <c>--measure</c>: the longest physics step while the map was opened.</summary>
        public double? SetUpStepMs { get; init; }

        /// <summary>With <c>--measure</c>: the wall time of the whole file, from its reading to the end of its try.</summary>
        public double? Seconds { get; init; }

        /// <summary>With <c>--measure</c>: the longest frame of the try, all that it did included.</summary>
        public double? SlowestFrameMs { get; init; }

        /// <summary>With <c>--measure</c>: the most that a frame of the try spent outside the physics library.</summary>
        public double? SlowestOutsidePhysicsMs { get; init; }

        /// <summary>With <c>--measure</c>: the time of the try spent inside the physics library.</summary>
        public double? PhysicsSeconds { get; init; }

        /// <summary>With <c>--measure</c>: the time of the try's frames spent outside the physics library.</summary>
        public double? OutsidePhysicsSeconds { get; init; }

        /// <summary>With <c>--measure</c>: the most managed memory in use at the end of a frame of the try.</summary>
        public double? PeakManagedMb { get; init; }

        /// <summary>With <c>--measure</c>: the most nodes on the stage, counted once a second of play and at the end.</summary>
        public int? MostNodes { get; init; }

        /// <summary>With <c>--measure</c>: the copies that the score lane holds at the try's end.</summary>
        public int? LaneTags { get; init; }
    }
}
