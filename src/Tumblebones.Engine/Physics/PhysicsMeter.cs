using System.Diagnostics;

namespace Tumblebones.Engine;

/// <summary>Totals of the time and memory spent inside the physics library, for benchmarks.</summary>
public static class PhysicsMeter
{
    public static bool IsOn { get; set; }

    /// <summary>In <see cref="Stopwatch"/> ticks.</summary>
    public static long Ticks { get; private set; }

    public static long Bytes { get; private set; }

    /// <summary>
    /// The longest step that the work budget let run to its end, without the callbacks that it delivers to the game, in
    /// <see cref="Stopwatch"/> ticks; set it to 0 to start over.
    /// </summary>
    public static long SlowestStepTicks { get; set; }

    internal static Reading Measure() =>
        IsOn ? new Reading(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread()) : default;

    internal static long StepStarted() => IsOn ? Stopwatch.GetTimestamp() : 0;

    internal static void StepEnded(long started, bool isCut)
    {
        if (IsOn && !isCut)
        {
            SlowestStepTicks = Math.Max(SlowestStepTicks, Stopwatch.GetTimestamp() - started);
        }
    }

    internal readonly ref struct Reading(long ticks, long bytes)
    {
        public void Dispose()
        {
            if (!IsOn)
            {
                return;
            }

            Ticks += Stopwatch.GetTimestamp() - ticks;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
    }
}
