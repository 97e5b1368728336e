namespace Tumblebones.Engine;

/// <summary>Writes that must not hold up a frame: another thread does them, in order. Quitting waits for them.</summary>
public static class LateWrites
{
    private static Task? last;

    /// <param name="write">Handles its own failures.</param>
    public static void Add(Action write) =>
        last = (last ?? Task.CompletedTask).ContinueWith(_ => write(), TaskScheduler.Default);

    public static void Finish() => last?.Wait();
}
