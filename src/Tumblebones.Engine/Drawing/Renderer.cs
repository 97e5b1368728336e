using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Makes pictures of the stage: in the window, in render targets and in memory.</summary>
public static class Renderer
{
    // A sprite may be painted on demand in the middle of a picture, so passes nest.
    [KeptBetweenRuns] private static readonly Stack<DrawPass> IdlePasses = new();

    /// <summary>Drawn over all cameras, in picture pixels.</summary>
    public static Action<Painter>? Overlay { get; set; } = UiRenderer.Draw;

    /// <summary>Set by a window: lets the graphics card begin on what is drawn so far, while the rest is recorded.</summary>
    public static Action? Submit { get; set; }

    /// <summary>The graphics card's context, once the window has been drawn.</summary>
    internal static GRRecordingContext? Gpu { get; private set; }

    /// <summary>Draws the whole picture into the rectangle (0, 0, width, height) under the canvas's current matrix.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        // The window must not wait for pixels; a picture in memory is the only one, and must be right.
        var isHurried = canvas.Context is not null;
        if (isHurried)
        {
            Gpu ??= canvas.Context;
            Sprite.PrepareAhead();
        }

        TextureStore.Tidy();
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i] is { target: not null, clears: true })
            {
                cameras[i].Render();
            }
        }

        using var pass = Begin(canvas, new Vec2(width, height), isHurried);
        if (Camera.Main is not { clears: true })
        {
            pass.Clear(Colour.Black);
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].target is null)
            {
                pass.Draw(cameras[i]);
            }
        }

        Overlay?.Invoke(pass.Look(new Rect(0, 0, Viewport.Width, Viewport.Height)));
    }

    /// <summary>What the window would show.</summary>
    public static Picture Capture(int width, int height) => InMemory(width, height, canvas => Draw(canvas, width, height));

    /// <summary>A part of the world that shows one tree alone. The tree may be dormant: nothing in it is woken.</summary>
    public static Picture Capture(Node root, Rect view, int width, int height, Colour background) =>
        Paint(view, width, height, background, (pass, _) => pass.Draw([root], ~0));

    /// <summary>A part of the live world, without the overlay.</summary>
    public static Picture Capture(Rect view, int width, int height, Colour background) =>
        Paint(view, width, height, background, (pass, _) => pass.Draw(Stage.Roots, ~0));

    /// <summary>A picture of whatever the caller paints in a space of which <paramref name="view"/> is shown.</summary>
    public static Picture Paint(Rect view, int width, int height, Colour background, Action<Painter> paint) =>
        Paint(view, width, height, background, (_, painter) => paint(painter));

    internal static void Render(Camera camera, RenderTarget target)
    {
        using var pass = Begin(target.BeginDrawing(), target.Size);
        pass.Draw(camera);
    }

    /// <summary>
    /// Off-screen cameras that draw over their earlier pictures must not miss a frame. The others can wait until somebody
    /// looks, so a run without a window draws nothing for them.
    /// </summary>
    internal static void DrawAccumulatingCameras()
    {
        for (var i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { target: not null, clears: false } camera)
            {
                camera.Render();
            }
        }
    }

    private static Picture Paint(Rect view, int width, int height, Colour background, Action<DrawPass, Painter> paint) =>
        InMemory(width, height, canvas =>
        {
            using var pass = Begin(canvas, new Vec2(width, height));
            pass.Clear(background);
            paint(pass, pass.Look(view));
        });

    private static Picture InMemory(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(Picture.Format(width, height));
        draw(surface.Canvas);
        return Picture.Of(surface, width, height);
    }

    private static DrawPass Begin(SKCanvas canvas, Vec2 size, bool isHurried = false) =>
        (IdlePasses.TryPop(out var pass) ? pass : new DrawPass(IdlePasses)).Begin(canvas, size, isHurried);
}
