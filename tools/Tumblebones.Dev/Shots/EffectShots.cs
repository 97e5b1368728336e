/*
 * Films every effect found under Fx/ as a strip of eight frames. Film spawns the effect, places it
 * by its kind and lets ContactSheet.Strip advance the time.
 */
namespace Tumblebones.Dev;

/// <summary>Each effect from its start to its end, which a still picture of its template cannot show.</summary>
public sealed class EffectShots : IShotSet
{
    private const string Folder = "Fx/";
    private const int Frames = 8;
    /// <summary>
    /// Eight columns fit a sheet without shrinking: 1920 / 8 - 4 = 236.
    /// </summary>
    private const int Side = 236;
    private const float Interval = 0.085f;

    private static readonly Rect View = Rect.Around(Vec2.Zero, new Vec2(12, 12));

    public IEnumerable<Shot> Shots() =>
        Library.Paths<Node>(Folder).Select(path => new Shot("effect/" + path[Folder.Length..], driver => Film(driver, path)));

    private static Picture Film(GameDriver driver, string path)
    {
        var effect = Stage.Spawn(path);
        // An effect with ScreenFx is centred in the viewport and filmed with the whole screen;
        // others sit at the origin, in the middle of View.
        var isOnScreen = effect.TryGet<ScreenFx>() is not null;
        effect.Position = isOnScreen ? Viewport.Size / 2 : Vec2.Zero;
        driver.Play(2 * Clock.RealDelta);
        return isOnScreen
            ? driver.Strip(Frames, Interval)
            : driver.Strip(Frames, Interval, () => Renderer.Capture(View, Side, Side, Photography.Backdrop), columns: Frames);
    }
}
