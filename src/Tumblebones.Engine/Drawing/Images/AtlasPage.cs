using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// Shelves of small textures in one image. It lies on the graphics card if there is one, where a newcomer costs only
/// its own pixels.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    private const int Side = 2048;
    private const int Gutter = 1;

    // Every height wants a shelf of its own, so short shelves in columns waste less than long ones.
    private const int ShelfWidth = Side / 4;
    private const int HeightStep = 8;

    // A shelf also takes what is this much lower than itself.
    private const float Headroom = 1.3f;

    private readonly SKSurface surface;
    private readonly List<SKRectI> shelfRooms = [];
    private SKPointI nextShelf;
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
        if (Reserve(width + 2 * Gutter, height + 2 * Gutter) is not { } room)
        {
            return false;
        }

        var corner = room + new SKSizeI(Gutter, Gutter);
        BeginDrawing().DrawImage(texture.Image, SKRect.Create(corner.X, corner.Y, width, height), default(SKSamplingOptions));
        var place = new Rect(corner.X, Side - corner.Y - height, width, height);
        texture.Lodging = (this, Rect.Between(place.Min / Side, place.Max / Side).FromUnitSquare());
        return true;
    }

    public void Clear()
    {
        BeginDrawing().Clear();
        shelfRooms.Clear();
        nextShelf = default;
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
        height = (height + HeightStep - 1) / HeightStep * HeightStep;
        for (var i = 0; i < shelfRooms.Count; i++)
        {
            var room = shelfRooms[i];
            if (width <= room.Width && height <= room.Height && room.Height <= height * Headroom)
            {
                shelfRooms[i] = room with { Left = room.Left + width };
                return room.Location;
            }
        }

        var corner = nextShelf.Y + height <= Side ? nextShelf : new SKPointI(nextShelf.X + ShelfWidth, 0);
        if (corner.X >= Side)
        {
            return null;
        }

        nextShelf = new SKPointI(corner.X, corner.Y + height);
        shelfRooms.Add(new SKRectI(corner.X + width, corner.Y, corner.X + ShelfWidth, nextShelf.Y));
        return corner;
    }
}
