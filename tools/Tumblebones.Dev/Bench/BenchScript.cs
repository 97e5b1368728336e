using System.Diagnostics;

namespace Tumblebones.Dev;

/// <summary>What the passes of the bench do alike.</summary>
internal static class BenchScript
{
    public static bool IsInFlight => GameplayManager.instance is { isActiva: true };

    extension(IEnumerable<double> samples)
    {
        /// <summary>The least sample that so large a share of them does not exceed.</summary>
        public double Quantile(double share)
        {
            double[] sorted = [.. samples.Order()];
            return sorted[(int)Math.Ceiling(share * sorted.Length) - 1];
        }

        public double Median() => samples.Quantile(0.5);
    }

    extension(GameDriver driver)
    {
        /// <summary>A run that logged an exception has skipped work, so its figures would flatter.</summary>
        public void RequireNoFaults()
        {
            if (driver.Faults.TryPeek(out var fault))
            {
                throw new InvalidOperationException($"In {Stage.SceneName}: {fault}");
            }
        }
    }

    public static double MillisecondsOf(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Chooses who plays next. Characters and vehicles take turns by the map's id, so that all are measured.</summary>
    public static void Cast(MapConfig map, bool onFoot)
    {
        var characters = Enum.GetValues<CharacterType>();
        VehicleType[] vehicles = [.. Enum.GetValues<VehicleType>().Except([VehicleType.None])];
        GameSave.SetBool(TutorialManager.Tutorial, true);
        GameplayManager.instance.RecordedPosture(
            characters[map.id % characters.Length], onFoot ? VehicleType.None : vehicles[map.id % vehicles.Length], 0);
    }
}
