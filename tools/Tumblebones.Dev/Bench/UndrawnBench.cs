using System.Diagnostics;

namespace Tumblebones.Dev;

/// <summary>Times every frame of a try on foot and of one in a vehicle, without drawing, on one thread.</summary>
internal sealed class UndrawnBench
{
    // The runtime optimises a method only after it has run for a while.
    private const int WarmUpTries = 4;
    private const int WaveSeconds = 3;

    private bool isWarm;

    public Reading[] Measure(MapConfig map)
    {
        for (var seed = 0; !isWarm && seed < WarmUpTries; seed++)
        {
            Record(map, seed % 2 == 0, driver => new CasualPlayer(driver, seed).PlayTry());
        }

        isWarm = true;

        var hasWaveTower = false;
        Sample[] frames = [.. Record(map, onFoot: true, PlayTry), .. Record(map, onFoot: false, PlayTry)];
        var total = frames.Sum(frame => frame.Milliseconds);
        var slow = Slow(frames);
        if (hasWaveTower)
        {
            slow = Math.Max(slow, Slow(Record(map, onFoot: true, RideWave)));
        }

        return
        [
            Reading.On(map, Figure.Speed, frames.Length * 1000.0 / Clock.FramesPerSecond / total),
            Reading.On(map, Figure.FrameOverPhysics, total / frames.Sum(frame => frame.PhysicsMilliseconds)),
            Reading.On(map, Figure.FrameP99Ms, slow),
            Reading.On(map, Figure.BytesPerFrame, frames.Select(frame => frame.OwnBytes).Median()),
        ];

        void PlayTry(GameDriver driver)
        {
            hasWaveTower = Stage.Find<WaveTower>() is not null;
            new CasualPlayer(driver, map.id).PlayTry();
        }
    }

    private static double Slow(IEnumerable<Sample> frames) => frames.Select(frame => frame.Milliseconds).Quantile(0.99);

    /// <summary>A tower's wave writes the save file, and a casual try may miss it: this one is held in it.</summary>
    private static void RideWave(GameDriver driver)
    {
        var wave = Stage.Find<WaveTower>()!.hitArea.Node.Get<Collider>();
        var round = GameplayManager.instance;
        driver.Charge();
        driver.WaitUntil(() =>
        {
            round.playerTrans.Position = wave.Bounds.Centre;
            return WaveTower.stayTotalTime >= WaveSeconds;
        });
    }

    /// <summary>Plays in a fresh run, and gives the frames in which the try was under way.</summary>
    private static List<Sample> Record(MapConfig map, bool onFoot, Action<GameDriver> play)
    {
        using var driver = new GameDriver();
        driver.EnterRound(map.sceneName, prepare: () => BenchScript.Cast(map, onFoot));
        var frames = new List<Sample>();
        PhysicsMeter.IsOn = true;
        driver.Frame = () =>
        {
            var counts = BenchScript.IsInFlight;
            var sample = RunFrame();
            if (counts)
            {
                frames.Add(sample);
            }
        };
        play(driver);
        driver.RequireNoFaults();
        return frames;
    }

    private static Sample RunFrame()
    {
        var (ticks, bytes) = (PhysicsMeter.Ticks, OwnBytesSoFar());
        var milliseconds = BenchScript.MillisecondsOf(static () => Loop.RunFrame());
        return new Sample(
            milliseconds, Stopwatch.GetElapsedTime(ticks, PhysicsMeter.Ticks).TotalMilliseconds, OwnBytesSoFar() - bytes);
    }

    private static long OwnBytesSoFar() => GC.GetAllocatedBytesForCurrentThread() - PhysicsMeter.Bytes;

    private readonly record struct Sample(double Milliseconds, double PhysicsMilliseconds, double OwnBytes);
}
