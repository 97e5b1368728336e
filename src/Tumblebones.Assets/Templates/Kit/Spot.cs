namespace Tumblebones.Assets;

/// <summary>
/// Where a widget lies in its parent, in canvas units (the screen is 1920 by 1080). Along an axis that names an edge, x or y is
/// the margin from that edge, and the pivot is on that side; along a centred axis it is the offset, right or up.
/// </summary>
public readonly record struct Spot(Vec2 AnchorMin, Vec2 AnchorMax, Vec2 Pivot, Vec2 Position, Vec2 Size)
{
    private const float Middle = 0.5f;

    /// <summary>In the middle; also the way to give a size within a row or a column.</summary>
    public static Spot Sized(float width, float height) => Centre(0, 0, width, height);

    public static Spot Centre(float x, float y, float width, float height) => Pin(Middle, Middle, x, y, width, height);

    public static Spot Top(float x, float y, float width, float height) => Pin(Middle, 1, x, -y, width, height);

    public static Spot Bottom(float x, float y, float width, float height) => Pin(Middle, 0, x, y, width, height);

    public static Spot Left(float x, float y, float width, float height) => Pin(0, Middle, x, y, width, height);

    public static Spot Right(float x, float y, float width, float height) => Pin(1, Middle, -x, y, width, height);

    public static Spot TopLeft(float x, float y, float width, float height) => Pin(0, 1, x, -y, width, height);

    public static Spot TopRight(float x, float y, float width, float height) => Pin(1, 1, -x, -y, width, height);

    public static Spot BottomLeft(float x, float y, float width, float height) => Pin(0, 0, x, y, width, height);

    public static Spot BottomRight(float x, float y, float width, float height) => Pin(1, 0, -x, y, width, height);

    /// <summary>
    /// Centred on a point measured from the parent's bottom-left corner, for what follows a point of the picture.
    /// </summary>
    public static Spot Point(float x, float y, float width, float height) =>
        BottomLeft(x, y, width, height) with { Pivot = (Middle, Middle) };

    public static Spot Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Spot Fill(float left, float top, float right, float bottom) =>
        new(Vec2.Zero, Vec2.One, (Middle, Middle), ((left - right) / 2, (bottom - top) / 2), (-left - right, -top - bottom));

    public static Spot TopBand(float height, float y = 0, float sides = 0) =>
        new((0, 1), (1, 1), (Middle, 1), (0, -y), (-2 * sides, height));

    public static Spot BottomBand(float height, float y = 0, float sides = 0) =>
        new((0, 0), (1, 0), (Middle, 0), (0, y), (-2 * sides, height));

    public static Spot LeftBand(float width, float x = 0, float ends = 0) =>
        new((0, 0), (0, 1), (0, Middle), (x, 0), (width, -2 * ends));

    public static Spot RightBand(float width, float x = 0, float ends = 0) =>
        new((1, 0), (1, 1), (1, Middle), (-x, 0), (width, -2 * ends));

    /// <summary>The same place with the pivot in the middle, for what turns or swells.</summary>
    public Spot AboutMiddle => this with { Pivot = (Middle, Middle), Position = Position + Size * (Vec2.One / 2 - Pivot) };

    public void ApplyTo(UiRect rect) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Size, rect.Position) = (AnchorMin, AnchorMax, Pivot, Size, Position);

    private static Spot Pin(float anchorX, float anchorY, float x, float y, float width, float height) =>
        new((anchorX, anchorY), (anchorX, anchorY), (anchorX, anchorY), (x, y), (width, height));
}
