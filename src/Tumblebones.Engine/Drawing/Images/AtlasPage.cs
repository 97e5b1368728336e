using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// Shelves of small textures in one image. It lies on the graphics card if there is one, where a newcomer costs only
/// its own pixels.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    private const int Side = 2048;
    private const int Gutter = 2;

    // A shelf also takes what is this much lower than itself.
    private const float Headroom = 1.4f;

    private readonly SKSurface surface;
    private readonly List<SKRectI> shelfRooms = [];
    private int nextShelfTop = Gutter;
    private Texture? snapshot;

    public AtlasPage(GRRecordingContext? gpu)
    {
        var format = Picture.Format(Side, Side);
        var onGpu = gpu is null ? null : SKSurface.Create(gpu, false, format, 0, GRSurfaceOrigin.TopLeft);
        IsOnGpu = onGpu is not null;
        surface = onGpu ?? SKSurface.Create(format);
        surface.Canvas.Clear();
    }

    public bool IsOnGpu { get; }

    /// <summary>The whole page, until it takes another texture.</summary>
    public Texture Texture => snapshot ??= new Texture(surface.Snapshot(), Texture.Bilinear);

    /// <summary>Gives a texture its lodging here, unless there is no room.</summary>
    public bool TryTake(Texture texture)
    {
        var (width, height) = (texture.Image.Width, texture.Image.Height);
        if (Reserve(width + Gutter, height + Gutter) is not { } corner)
        {
            return false;
        }

        BeginDrawing().DrawImage(texture.Image, SKRect.Create(corner.X, corner.Y, width, height), default(SKSamplingOptions));
        var place = new Rect(corner.X, Side - corner.Y - height, width, height);
        texture.Lodging = (this, Rect.Between(place.Min / Side, place.Max / Side).FromUnitSquare());
        return true;
    }

    public void Clear()
    {
        BeginDrawing().Clear();
        shelfRooms.Clear();
        nextShelfTop = Gutter;
    }

    public void Dispose()
    {
        snapshot?.Dispose();
        surface.Dispose();
    }

    private SKCanvas BeginDrawing()
    {
        // Letting go of the last snapshot first spares Skia a copy of the page.
        snapshot?.Dispose();
        snapshot = null;
        return surface.Canvas;
    }

    private SKPointI? Reserve(int width, int height)
    {
        for (var i = 0; i < shelfRooms.Count; i++)
        {
            var room = shelfRooms[i];
            if (width <= room.Width && height <= room.Height && room.Height <= height * Headroom)
            {
                shelfRooms[i] = room with { Left = room.Left + width };
                return room.Location;
            }
        }

        if (nextShelfTop + height > Side)
        {
            return null;
        }

        var corner = new SKPointI(Gutter, nextShelfTop);
        nextShelfTop += height;
        shelfRooms.Add(new SKRectI(Gutter + width, corner.Y, Side, nextShelfTop));
        return corner;
    }
}
