namespace Tumblebones.Dev;

/// <summary>Every rehearsal as a strip: the object at rest beside the figure, then what happens.</summary>
internal sealed class RehearsalShots : IShotSet
{
    private const int Frames = 8;

    public IEnumerable<Shot> Shots() =>
        Rehearsal.All().Select(rehearsal => new Shot($"object/{rehearsal.Name}", driver => Film(driver, rehearsal)));

    private static Picture Film(GameDriver driver, Rehearsal rehearsal)
    {
        // A first throw measures how long the action takes, so that the strip can be spread over it.
        var range = new TestRange(driver, rehearsal);
        range.Throw();
        var start = Clock.RealTime;
        range.PlayOut();
        var interval = MathF.Max(0.1f, (Clock.RealTime - start) / (Frames - 4));

        // The first throw's effects die away; the second restart puts back what has patrolled on meanwhile.
        range.Restart();
        driver.Play(2);
        range.Restart();
        range.Throw();
        var camera = GameplayManager.instance.gameCamera;
        camera.SetCameraMode(CameraMode.Stop);

        // Many an object stands on its origin, but one that is high above the figure hangs from it or drops things.
        var hangs = rehearsal.At.Y > rehearsal.From.Y;
        camera.Node.Position = Vec2.Lerp(rehearsal.At, rehearsal.From, 0.4f) + Vec2.Up * (hangs ? -1.5f : 1);
        camera.mainCamera.size = MathF.Max(9, Vec2.Distance(rehearsal.At, rehearsal.From) * 0.85f);
        return driver.Strip(Frames, interval);
    }
}
