using System.Diagnostics;
using SDL;

namespace Tumblebones.Dev;

/// <summary>
/// One long run in the real window on a virtual screen, from map to map: the time to load each, the draws of a try on it, and
/// the most memory that the process has held so far.
/// </summary>
internal sealed class WindowBench : IDisposable
{
    // Drawing as the window does when it catches up takes in more of the map, and more art that is seen for the first time.
    private const int FramesPerDraw = FramePacer.MaxCatchUp;
    private const int MostDraws = 120;

    // Bare frames are drawn between the others, so that whatever else loads the machine slows both alike.
    private const int DrawsPerBareFrame = 6;

    private readonly VirtualScreen screen = new();
    private readonly GameDriver driver = new();
    private readonly BareFrame bare = new();
    private readonly DesktopHost host;

    public WindowBench()
    {
        // Sounds are made only where there is a device to hear them, and they take memory.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        host = new DesktopHost();
        driver.Frame = () => host.Pump();
        driver.EnterMenu();
    }

    public Reading[] Measure(MapConfig map)
    {
        BenchScript.Cast(map, onFoot: map.id % 2 == 1);
        var loadSeconds = BenchScript.MillisecondsOf(() => Load(map)) / 1000;
        var drawOverBare = DrawOverBare(map);
        driver.RequireNoFaults();
        using var process = Process.GetCurrentProcess();
        return
        [
            Reading.On(map, Figure.LoadSeconds, loadSeconds),
            Reading.On(map, Figure.DrawOverBare, drawOverBare),
            Reading.On(map, Figure.PeakMb, process.PeakWorkingSet64 / (double)(1 << 20)),
        ];
    }

    public void Dispose()
    {
        driver.Dispose();
        bare.Dispose();
        host.Dispose();
        screen.Dispose();
    }

    /// <summary>From what a map's button does when pressed to a picture in which the charge button can be pressed.</summary>
    private void Load(MapConfig map)
    {
        SceneManager.instance.LoadSceneAsync(map.sceneName);
        host.RunUntil(() => Stage.SceneName == SceneManager.Loading);
        host.RunUntil(() => !driver.Faults.IsEmpty || (Stage.SceneName == map.sceneName && driver.CanPress("ChargeBtn")));
    }

    private double DrawOverBare(MapConfig map)
    {
        List<double> draws = [], bareDraws = [];
        var frames = 0;
        driver.Frame = () =>
        {
            var isDrawn = ++frames % FramesPerDraw == 0;
            Loop.RunFrame(isDrawn ? Draw : null, endsPicture: isDrawn);

            // The rest of the try would only make the bench longer.
            if (draws.Count >= MostDraws && BenchScript.IsInFlight)
            {
                GameplayManager.instance.Restart();
            }
        };
        new CasualPlayer(driver, map.id).PlayTry();
        return draws.Quantile(0.95) / bareDraws.Median();

        void Draw()
        {
            if (draws.Count % DrawsPerBareFrame == 0)
            {
                bareDraws.Add(BenchScript.MillisecondsOf(() => host.Show(bare.Draw)));
            }

            draws.Add(BenchScript.MillisecondsOf(() => host.Show(Renderer.Draw)));
        }
    }
}
