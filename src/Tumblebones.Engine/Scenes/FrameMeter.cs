using System.Diagnostics;

namespace Tumblebones.Engine;

/// <summary>
/// While <see cref="IsOn"/>: how long frames take, and how much of it is spent outside the physics library (which
/// <see cref="PhysicsMeter"/> must count too), for the tools. <see cref="Reset"/> starts over.
/// </summary>
public static class FrameMeter
{
    /// <summary>Off for the bench, whose frames it would weigh on.</summary>
    public static bool IsOn { get; set; }

    /// <summary>In <see cref="Stopwatch"/> ticks, as the others.</summary>
    public static long SlowestFrameTicks { get; private set; }

    public static long OutsidePhysicsTicks { get; private set; }

    public static long SlowestOutsidePhysicsTicks { get; private set; }

    public static void Reset() => (SlowestFrameTicks, OutsidePhysicsTicks, SlowestOutsidePhysicsTicks) = (0, 0, 0);

    internal static Reading Measure() =>
        IsOn ? new Reading(Stopwatch.GetTimestamp(), PhysicsMeter.Ticks) : default;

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
        }
    }
}
