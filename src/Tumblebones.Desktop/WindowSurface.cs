using SkiaSharp;

namespace Tumblebones.Desktop;

/// <summary>A Skia canvas on the window's frame buffer, remade when the window changes size.</summary>
public sealed class WindowSurface : IDisposable
{
    private const uint GlRgba8 = 0x8058;

    // Art is rasterised for the window's size. Skia fills whatever budget it has, and under software GL that is main memory.
    private const long TextureBytesPerPixel = 64;
    private const long LeastTextureBytes = 56L << 20;

    private readonly GameWindow window;
    private readonly GRGlInterface functions;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private (int Width, int Height) size;

    public WindowSurface(GameWindow window)
    {
        this.window = window;
        functions = GRGlInterface.Create(GlFunctions.Find) ?? throw Unusable();
        context = GRContext.CreateGl(functions) ?? throw Unusable();
        Renderer.Submit = Submit;
    }

    /// <summary>Clears the window and gives a canvas whose origin and clip are those of the 16:9 picture.</summary>
    public SKCanvas Begin(PictureFit picture)
    {
        var canvas = FitToWindow().Canvas;
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate(picture.Left, picture.Top);
        canvas.ClipRect(SKRect.Create(picture.Width, picture.Height));
        return canvas;
    }

    public void End()
    {
        surface?.Canvas.RestoreToCount(1);
        context.Flush();
        window.Present();
    }

    /// <summary>Frees the graphics card's copies, which Skia would keep up to its whole budget.</summary>
    public void Trim() => context.PurgeUnlockedResources(scratchResourcesOnly: false);

    public void Dispose()
    {
        Renderer.Submit = null;
        surface?.Dispose();
        target?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
    }

    private static StartupException Unusable() =>
        new("Tumblebones could not draw with this graphics driver", "its OpenGL is too old or incomplete");

    private void Submit()
    {
        context.Flush();
        GlFunctions.Flush();
    }

    private SKSurface FitToWindow()
    {
        if (surface != null && size == window.PixelSize)
        {
            return surface;
        }

        surface?.Dispose();
        target?.Dispose();
        size = window.PixelSize;
        context.SetResourceCacheLimit(Math.Max(LeastTextureBytes, TextureBytesPerPixel * size.Width * size.Height));
        var frameBuffer = new GRGlFramebufferInfo(0, GlRgba8);
        target = new GRBackendRenderTarget(size.Width, size.Height, 0, GameWindow.StencilBits, frameBuffer);
        surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888) ?? throw Unusable();
        return surface;
    }
}
