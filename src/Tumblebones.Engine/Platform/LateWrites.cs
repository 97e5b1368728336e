namespace Tumblebones.Engine;

/// <summary>Writes that must not hold up a frame: another thread does them, in order. Quitting waits for them.</summary>
public static class LateWrites
{
    private static Task? last;

    /// <param name="write">Handles the failures that it expects; any other is logged.</param>
    public static void Add(Action write) =>
        last = (last ?? Task.CompletedTask).ContinueWith(_ => Run(write), TaskScheduler.Default);

    public static void Finish() => last?.Wait();

    // A failure left in the task would be thrown by every later wait, in place of the save or the quit that waits.
    private static void Run(Action write)
    {
        try
        {
            write();
        }
        catch (Exception failure)
        {
            Log.Fault(failure, nameof(LateWrites));
        }
    }
}
