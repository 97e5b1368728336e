using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Tumblebones.Dev;

/// <summary>
/// The host without a window, shared by the tests and the verbs: a fresh run of the real game whose frames pass only when
/// asked. It starts with an empty stage; one driver exists at a time. A run goes the same way on any machine and any day:
/// the calendar stands still, a frame waits for the replies to what the frame before it asked, and for its own writes.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const string EmptyScene = "Empty";

    private const int DefaultSeed = 0;
    private const float DefaultPatience = 30;

    private static readonly DateTime Today = new(2030, 1, 15, 12, 0, 0);
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromMinutes(3);

    private readonly DirectoryInfo? scratch;
    private readonly string language;

    /// <param name="settings">Without a data folder the run gets a scratch one; without a seed, always the same one.</param>
    /// <param name="language">The system language: en, zh, ko or ja.</param>
    public GameDriver(GameSettings? settings = null, string language = "en")
    {
        settings ??= new GameSettings();
        scratch = string.IsNullOrWhiteSpace(settings.DataFolder) ? Directory.CreateTempSubdirectory("tumblebones-") : null;
        Settings = settings with { DataFolder = scratch?.FullName ?? settings.DataFolder, Seed = settings.Seed ?? DefaultSeed };
        this.language = language;
        BeginRun();
    }

    public GameSettings Settings { get; }

    /// <summary>Runs one frame. Replace it to time frames or to draw them.</summary>
    public Action Frame { get; set; } = static () => Loop.RunFrame();

    /// <summary>How many requests a server is keeping unanswered on purpose. Frames do not wait for those.</summary>
    public Func<int> HeldRequests { get; set; } = static () => 0;

    /// <summary>The exceptions that were logged.</summary>
    public ConcurrentQueue<string> Faults { get; } = new();

    /// <summary>Every other line of the log.</summary>
    public ConcurrentQueue<string> Logged { get; } = new();

    /// <summary>Starts the game as a player does, and returns after the logo scene's first frame.</summary>
    public void Boot()
    {
        Stage.Load(GameAssets.FirstScene);
        Step();
    }

    /// <summary>Starts the game and goes through the logo and the loading scene into a scene.</summary>
    /// <param name="prepare">Runs in the logo scene, when the managers exist: the place to unlock or choose things.</param>
    public void BootInto(string scene, Action? prepare = null)
    {
        GameSettings.Current = GameSettings.Current with { StartScene = scene };
        Boot();
        prepare?.Invoke();
        WaitForScene(scene);
    }

    /// <summary>Starts the game and stops in a scene without content: the managers are alive, and nothing else happens.</summary>
    public void BootIntoEmptyScene()
    {
        Library.Add(Resource.Scene(EmptyScene, () => new Node(EmptyScene)));
        BootInto(EmptyScene);
    }

    /// <summary>Closes the game and begins a fresh run on the same data folder. Boot it again to see what was kept.</summary>
    public void Restart()
    {
        Loop.Quit();
        BeginRun();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AwaitWorkers();
            Frame();

            // The window writes the save behind the frames; here the frame's writes are on the disk when it returns.
            LateWrites.Finish();
        }
    }

    /// <summary>Runs for so many seconds of a player's clock.</summary>
    public void Play(float seconds) => Step(FramesIn(seconds));

    /// <summary>Runs until the condition holds; false if it did not within so many seconds of a player's clock.</summary>
    public bool TryWaitUntil(Func<bool> condition, float seconds = DefaultPatience)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Runs until the condition holds, or throws, naming the condition and the first exception logged.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw new TimeoutException(
                $"Waited {seconds} s in scene \"{Stage.SceneName}\" for {what}\n{Faults.FirstOrDefault()}");
        }
    }

    /// <summary>For what real time brings about, such as a time-out: frames pass no faster than in the window.</summary>
    public void WaitForWorker(
        Func<bool> condition, float seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        WaitUntil(() => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(Clock.RealDelta)), seconds, what);

    public void WaitForScene(string scene) => WaitUntil(() => Stage.SceneName == scene, what: $"the scene \"{scene}\"");

    /// <summary>Runs until a component of a kind is running, and gives it.</summary>
    public T WaitFor<T>(float seconds = DefaultPatience)
        where T : class
    {
        WaitUntil(() => Stage.Find<T>() is not null, seconds, $"a {typeof(T).Name}");
        return Stage.Find<T>()!;
    }

    public void Dispose()
    {
        Loop.Quit();

        // A worker that lived on would log into the next run, and send its retries to that run's server.
        HeldRequests = static () => 0;
        AwaitWorkers();
        scratch?.Delete(recursive: true);
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);

    private bool AreWorkersDone() => UFThreadLoom.BusyWorkers <= HeldRequests();

    private void AwaitWorkers()
    {
        if (!AreWorkersDone() && !SpinWait.SpinUntil(AreWorkersDone, WorkerPatience))
        {
            throw new TimeoutException($"{UFThreadLoom.BusyWorkers} workers do not end.");
        }
    }

    private void BeginRun()
    {
        FreshRun.Begin(GameAssets.Assembly);
        Clock.Calendar = static () => Today;
        Log.Written += (level, line) => (level == LogLevel.Fault ? Faults : Logged).Enqueue(line);
        GameStart.Prepare(Settings);
        Device.Language = language;
    }
}
