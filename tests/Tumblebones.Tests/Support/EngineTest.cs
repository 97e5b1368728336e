using System.Collections.Concurrent;

// The engine and the game keep their state in statics, so one process runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tumblebones.Tests;

/// <summary>A fresh engine with an empty stage and a scratch data folder. A logged exception fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected static GameplayManager Round => GameplayManager.instance;

    protected static GameDataManager Data => GameDataManager.instance;

    protected GameDriver Driver { get; } = new();

    /// <summary>A test that expects an exception takes it out of here.</summary>
    protected ConcurrentQueue<string> Faults => Driver.Faults;

    protected ConcurrentQueue<string> Logged => Driver.Logged;

    public virtual void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(Faults.IsEmpty, string.Join("\n", Faults));
    }

    protected static void AssertNear(Vec2 expected, Vec2 actual, float tolerance = 0.02f) =>
        Assert.True(Vec2.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    protected static void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Loop.RunFrame();
            LateWrites.Finish();
        }
    }

    protected static void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * Clock.FramesPerSecond));
}
