namespace Tumblebones.Game;

/// <summary>The picture of a custom map that its file carries.</summary>
public static class MapThumbnail
{
    private const int Width = Definition.MapImageWidth;
    private const int Height = Definition.MapImageHeight;
    private const int LongestAcceptedSide = 2 * Width;
    private const float MarginBelowMap = 3;

    private static readonly Colour Blank = new(0.24f, 0.23f, 0.36f, 1);

    /// <summary>
    /// A JPEG of the live world, centred on x = 0, from just below the map's floor up as far as the camera can see.
    /// </summary>
    /// <param name="maxZoom">Half the view's height.</param>
    public static byte[] Capture(float mapBottom, float maxZoom)
    {
        var size = new Vec2(2 * maxZoom * Width / Height, 2 * maxZoom);
        var view = new Rect(-size.X / 2, mapBottom - MarginBelowMap, size.X, size.Y);
        using var picture = Renderer.Capture(view, Width, Height, Blank);
        return picture.ToJpeg();
    }

    /// <summary>The pictures decoded so far: each costs a frame a few milliseconds.</summary>
    public static int Decoded { get; private set; }

    /// <summary>The pictures made by <see cref="ToSprite"/> and not yet given to <see cref="Release"/>: each holds its pixels.</summary>
    public static int Held { get; private set; }

    /// <summary>A blank picture stands in for bytes that do not decode or claim a huge size.</summary>
    public static Sprite ToSprite(byte[] jpeg)
    {
        (Decoded, Held) = (Decoded + 1, Held + 1);
        return Sprite.Of(
            Picture.Decode(jpeg, LongestAcceptedSide) ?? Renderer.Paint(new Rect(0, 0, 1, 1), Width, Height, Blank, _ => { }));
    }

    /// <summary>Frees a picture of <see cref="ToSprite"/>, which must not be shown again.</summary>
    public static void Release(Sprite sprite)
    {
        sprite.Release();
        Held--;
    }
}
