using System.Diagnostics;

namespace Tumblebones.Game;

/// <summary>Logs how long a piece of code takes; for development.</summary>
public static class ClockProbe
{
    public static void Start(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        Log.Info($"方法执行时长: {watch.ElapsedMilliseconds} ms");
    }

    public static T Start<T>(Func<T> function)
    {
        T result = default!;
        Start(() => { result = function(); });
        return result;
    }
}
