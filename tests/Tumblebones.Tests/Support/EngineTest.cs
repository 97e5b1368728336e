using System.Collections.Concurrent;

// The engine and the game keep their state in statics, so one process runs one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tumblebones.Tests;

/// <summary>A fresh engine with an empty stage and a scratch data folder. A logged exception fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tumblebones-");

    protected EngineTest()
    {
        FreshRun.Begin(GameAssets.Assembly);
        Device.DataFolder = folder.FullName;
        Log.Written += (level, line) => (level == LogLevel.Fault ? Faults : Logged).Enqueue(line);
    }

    /// <summary>A test that expects an exception takes it out of here.</summary>
    protected ConcurrentQueue<string> Faults { get; } = new();

    protected ConcurrentQueue<string> Logged { get; } = new();

    public virtual void Dispose()
    {
        Loop.Quit();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(Faults.IsEmpty, string.Join("\n", Faults));
    }

    protected static void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Loop.RunFrame();
    }

    protected static void RunSeconds(float seconds) => RunFrames((int)MathF.Round(seconds * Clock.FramesPerSecond));
}
