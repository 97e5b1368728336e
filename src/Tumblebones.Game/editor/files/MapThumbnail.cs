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

    /// <summary>
    /// Twelve passes over the largest accepted picture: a progressive JPEG of the usual ten scans or an interlaced PNG at that
    /// size decodes, one of a hundred scans or of 16-bit samples does not. The game's own picture is one pass over a sixth of it.
    /// </summary>
    private const long MostDecodingCost = 12L * LongestAcceptedSide * LongestAcceptedSide;

    /// <summary>The pictures made into sprites so far: each costs the frame that first draws it its upload.</summary>
    public static int Decoded { get; private set; }

    /// <summary>The pictures made by <see cref="ToSprite(Picture?)"/> and not yet given to <see cref="Release"/>: each holds its pixels.</summary>
    public static int Held { get; private set; }

    /// <summary>
    /// The picture, no bigger than the game's own; null for bytes that do not decode, claim a huge size, or would cost more to
    /// decode than a picture may. Safe on any thread.
    /// </summary>
    public static Picture? Decode(byte[] jpeg)
    {
        return DecodingCost.Of(jpeg) is > 0 and <= MostDecodingCost
            ? Picture.Decode(jpeg, LongestAcceptedSide)?.FittedInto(Width, Height)
            : null;
    }

    /// <summary>A blank picture stands in for bytes that are refused.</summary>
    public static Sprite ToSprite(byte[] jpeg) => ToSprite(Decode(jpeg));

    /// <summary>The sprite of a decoded picture, which it then owns; a blank one for none.</summary>
    public static Sprite ToSprite(Picture? picture)
    {
        (Decoded, Held) = (Decoded + 1, Held + 1);
        return Sprite.Of(picture ?? Renderer.Paint(new Rect(0, 0, 1, 1), Width, Height, Blank, _ => { }));
    }

    /// <summary>Frees a picture of <see cref="ToSprite"/>, which must not be shown again.</summary>
    public static void Release(Sprite sprite)
    {
        sprite.Release();
        Held--;
    }
}
