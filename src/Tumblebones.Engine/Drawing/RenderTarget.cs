using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Pixels that a camera draws into, to be shown as a sprite or read back. They are made on the first draw.</summary>
[Shared]
public sealed class RenderTarget(int width, int height) : ISpriteSource, IDisposable
{
    private SKSurface? surface;
    private Texture? texture;

    public Vec2 Size => new(width, height);

    /// <summary>Always shows the latest picture.</summary>
    public Sprite Sprite => field ??= Sprite.Of(this, width, height, Sprite.ArtUnitsPerWorldUnit);

    /// <summary>A copy of what it shows now.</summary>
    public Picture Read()
    {
        foreach (var camera in Camera.All)
        {
            if (camera.target == this && camera.clears)
            {
                camera.Render();
            }
        }

        BeginDrawing();
        return Picture.Of(surface!, width, height);
    }

    public void Dispose()
    {
        texture?.Dispose();
        surface?.Dispose();
        (texture, surface) = (null, null);
    }

    Texture? ISpriteSource.TextureFor(float pixelsPerArtUnit, bool repeats, bool isHurried) =>
        surface is null ? null : texture ??= new Texture(surface.Snapshot(), Texture.Bilinear);

    internal SKCanvas BeginDrawing()
    {
        // Letting go of the last snapshot first spares Skia a copy of the pixels.
        texture?.Dispose();
        texture = null;
        if (surface is null)
        {
            var format = Picture.Format(width, height);
            surface = (Renderer.Gpu is { } gpu ? SKSurface.Create(gpu, false, format) : null) ?? SKSurface.Create(format);
            surface.Canvas.Clear();
        }

        return surface.Canvas;
    }
}
