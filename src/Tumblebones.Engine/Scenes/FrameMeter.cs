using System.Diagnostics;

namespace Tumblebones.Engine;

/// <summary>
/// While <see cref="PhysicsMeter.IsOn"/>: how long frames take, and how much of it is spent outside the physics library,
/// for benchmarks. Set <see cref="Reset"/> to start over.
/// </summary>
public static class FrameMeter
{
    /// <summary>In <see cref="Stopwatch"/> ticks, as the others.</summary>
    public static long SlowestFrameTicks { get; private set; }

    public static long OutsidePhysicsTicks { get; private set; }

    public static long SlowestOutsidePhysicsTicks { get; private set; }

    /// <summary>The most managed memory that was in use at the end of a frame, as the collector last counted it.</summary>
    public static long PeakManagedBytes { get; private set; }

    public static void Reset() => (SlowestFrameTicks, OutsidePhysicsTicks, SlowestOutsidePhysicsTicks, PeakManagedBytes) = (0, 0, 0, 0);

    internal static Reading Measure() =>
        PhysicsMeter.IsOn ? new Reading(Stopwatch.GetTimestamp(), PhysicsMeter.Ticks) : default;

    internal readonly ref struct Reading(long started, long physics)
    {
        public void Dispose()
        {
            if (started == 0)
            {
                return;
            }

            var frame = Stopwatch.GetTimestamp() - started;
            var outside = frame - (PhysicsMeter.Ticks - physics);
            SlowestFrameTicks = Math.Max(SlowestFrameTicks, frame);
            OutsidePhysicsTicks += outside;
            SlowestOutsidePhysicsTicks = Math.Max(SlowestOutsidePhysicsTicks, outside);
            PeakManagedBytes = Math.Max(PeakManagedBytes, GC.GetTotalMemory(forceFullCollection: false));
        }
    }
}
