/*
 * Draws a fixed amount of plain Skia work, against which the game's own drawing can be measured.
 * Both images are made once, with the object, so a timed Draw covers only the drawing of them.
 * WindowBench shows such a frame now and then during a try and divides by the median of their
 * times.
 */
using SkiaSharp;

namespace Tumblebones.Dev;

/// <summary>The yardstick for drawing: one backdrop and 300 sprites of 64 pixels from one atlas, without the engine.</summary>
internal sealed class BareFrame : IDisposable
{
    private const int Sprites = 300;
    private const int Side = 64;
    private const int AtlasColumns = 8;

    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);

    private readonly SKImage backdrop = Discs(1280, 720, SKColors.SkyBlue);
    private readonly SKImage atlas = Discs(Side * AtlasColumns, Side * AtlasColumns, SKColors.Transparent);

    public void Draw(SKCanvas canvas, int width, int height)
    {
        // A new generator with the same seed gives each call the same cells and places, so timings
        // of different calls compare like with like.
        var dice = new Random(0);
        canvas.DrawImage(backdrop, SKRect.Create(width, height), Bilinear);
        for (var i = 0; i < Sprites; i++)
        {
            var cell = SKRect.Create(dice.Next(AtlasColumns) * Side, dice.Next(AtlasColumns) * Side, Side, Side);
            // Taking off the side keeps sprites inside the canvas: at a width of 1280 the left
            // edge stays below 1216.
            var place = SKRect.Create(dice.NextSingle() * (width - Side), dice.NextSingle() * (height - Side), Side, Side);
            canvas.DrawImage(atlas, cell, place, Bilinear);
        }
    }

    public void Dispose()
    {
        backdrop.Dispose();
        atlas.Dispose();
    }

    private static SKImage Discs(int width, int height, SKColor background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
        surface.Canvas.Clear(background);
        for (var y = Side / 2; y < height; y += Side)
        {
            for (var x = Side / 2; x < width; x += Side)
            {
                // The radius of 31 leaves a clear rim in each cell of 64, so filtering does not
                // mix in a neighbour's disc.
                surface.Canvas.DrawCircle(x, y, Side / 2 - 1, paint);
            }
        }

        return surface.Snapshot();
    }
}
