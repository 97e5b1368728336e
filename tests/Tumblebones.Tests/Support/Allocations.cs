namespace Tumblebones.Tests;

/// <summary>Tells what code allocates every time from what is made once, such as a cache's entry or the runtime's own.</summary>
public static class Allocations
{
    private const int MostRounds = 12;

    /// <summary>Repeats the work until a round allocates nothing on this thread, and fails if none does.</summary>
    /// <param name="excused">A running total of bytes that do not count.</param>
    public static void AssertNone(Action work, Func<long>? excused = null)
    {
        long Total() => GC.GetAllocatedBytesForCurrentThread() - (excused?.Invoke() ?? 0);

        var rounds = new List<long>();
        while (rounds.Count < MostRounds && !rounds.Contains(0))
        {
            var before = Total();
            work();
            rounds.Add(Total() - before);
        }

        Assert.True(rounds.Contains(0), $"Every round allocates: {string.Join(", ", rounds)} bytes.");
    }
}
