namespace Tumblebones.Server;

/// <summary>
/// Gives back the memory that a crowd of large requests leaves in the oldest generation, which a server that has gone quiet
/// would never collect. The collection runs on a timer once the crowd has gone and stayed gone a while, and at most once in
/// <see cref="Spacing"/>: no request waits on it, and no client can make it run more often.
/// </summary>
internal sealed class MemoryReturn : IDisposable
{
    /// <summary>So much weight under way at once is a crowd: 32 downloads, or four uploads of large files.</summary>
    public const int Crowd = 32;

    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Spacing = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly Timer timer;
    private readonly TimeProvider clock = TimeProvider.System;
    private int underWay;
    private int mostUnderWay;
    private long lastCollection = long.MinValue;

    public MemoryReturn() => timer = new Timer(_ => Collect());

    /// <summary>A request of this <paramref name="weight"/> begins; dispose of the result when it ends.</summary>
    public Weight Begin(int weight)
    {
        lock (gate)
        {
            underWay += weight;
            mostUnderWay = Math.Max(mostUnderWay, underWay);
            timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        }

        return new Weight(this, weight);
    }

    public void Dispose() => timer.Dispose();

    private void End(int weight)
    {
        lock (gate)
        {
            underWay -= weight;
            if (underWay > 0 || mostUnderWay < Crowd)
            {
                return;
            }

            var wait = lastCollection == long.MinValue
                ? Quiet
                : TimeSpan.FromTicks(Math.Max(Quiet.Ticks, (Spacing - clock.GetElapsedTime(lastCollection)).Ticks));
            timer.Change(wait, Timeout.InfiniteTimeSpan);
        }
    }

    private void Collect()
    {
        lock (gate)
        {
            if (underWay > 0)
            {
                return;
            }

            mostUnderWay = 0;
            lastCollection = clock.GetTimestamp();
        }

        var before = Environment.WorkingSet;
        var began = clock.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Console.Error.WriteLine(
            $"A crowd of large requests has gone: memory from {before >> 20} to {Environment.WorkingSet >> 20} MB, "
            + $"in a collection of {clock.GetElapsedTime(began).TotalMilliseconds:0} ms.");
    }

    /// <summary>Ends its request's weight once.</summary>
    public sealed class Weight(MemoryReturn owner, int weight) : IDisposable
    {
        private int ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
            {
                owner.End(weight);
            }
        }
    }
}
