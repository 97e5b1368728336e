/*
 * Lays pictures out in a labelled grid and returns the grid as one picture. Of measures the cells,
 * draws them through DrawCell on a Skia surface, and encodes and decodes the result. Strip plays
 * the game between captures and hands its frames to Of, so a film is only a sheet labelled with
 * times.
 */
using SkiaSharp;

namespace Tumblebones.Dev;

/// <summary>Puts labelled pictures side by side.</summary>
public static class ContactSheet
{
    private const int WidestSheet = 1920;
    private const int LabelHeight = 24;
    private const int LabelSize = 15;
    private const int Gap = 4;

    private static readonly SKColor Ink = new(0x23, 0x20, 0x3a);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>A grid in reading order, shrunk if it would be wider than a screen. It disposes of the pictures.</summary>
    public static Picture Of(IEnumerable<(string Label, Picture Picture)> pictures, int columns = 4)
    {
        var cells = pictures.ToList();
        // A short list gets no empty columns. The list must hold at least one picture, as Max
        // fails on an empty one.
        columns = Math.Min(columns, cells.Count);
        // The widest picture sets the cell width unless the columns would not fit: five columns
        // allow 1920 / 5 - 4 = 380 pixels.
        var width = Math.Min(cells.Max(cell => cell.Picture.Width), WidestSheet / columns - Gap);
        // A picture counts with the height it has after shrinking to the cell width; a narrower
        // one is not enlarged.
        var height = cells.Max(cell => cell.Picture.Height * Math.Min(width, cell.Picture.Width) / cell.Picture.Width);
        // Rounds up, so seven pictures in three columns take (7 + 2) / 3 = 3 rows.
        var rows = (cells.Count + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(columns * (width + Gap), rows * (height + LabelHeight)));
        surface.Canvas.Clear(Ink);
        foreach ((var index, (var label, var picture)) in cells.Index())
        {
            (var row, var column) = Math.DivRem(index, columns);
            var cell = SKRect.Create(column * (width + Gap) + Gap / 2, row * (height + LabelHeight), width, height);
            DrawCell(surface.Canvas, cell, label, picture);
            picture.Dispose();
        }

        using var image = surface.Snapshot();
        using var file = image.Encode();
        return Picture.Decode(file.AsSpan()) ?? throw new InvalidOperationException("The sheet is too tall: use more columns.");
    }

    /// <summary>A frame strip: a picture now, and another each time that so many seconds have been played.</summary>
    /// <param name="take">What to picture; the whole screen if not given.</param>
    public static Picture Strip(this GameDriver driver, int count, float interval, Func<Picture>? take = null, int columns = 4)
    {
        List<(string, Picture)> frames = [];
        for (var i = 0; i < count; i++)
        {
            // The first frame shows the present moment, so 20 frames at 1.2 seconds end at 22.80
            // s.
            driver.Play(i == 0 ? 0 : interval);
            frames.Add((FormattableString.Invariant($"{i * interval:0.00} s"), take?.Invoke() ?? driver.Capture()));
        }

        return Of(frames, columns);
    }

    private static void DrawCell(SKCanvas canvas, SKRect cell, string label, Picture picture)
    {
        using var image = SKImage.FromEncodedData(picture.ToPng());
        using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), LabelSize);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawImage(image, cell.AspectFit(new SKSize(image.Width, image.Height)), Smooth);
        // Only shrinks a label that is too wide. An empty label measures 0, the division gives
        // infinity, and Min keeps the size.
        font.Size *= Math.Min(1, cell.Width / font.MeasureText(label));
        canvas.DrawText(label, cell.MidX, cell.Bottom + LabelSize + 1, SKTextAlign.Center, font, paint);
    }
}
