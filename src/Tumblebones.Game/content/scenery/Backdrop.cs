namespace Tumblebones.Game;

/// <summary>
/// The sky and the far scenery of a theme. It lays itself out for whatever view is drawn, so the game's camera, the
/// editor's thumbnail and a whole-map picture all get a filled background. The node marks the map's floor.
/// </summary>
public sealed class Backdrop : Visual
{
    private const float NormalViewHeight = 20;

    // Far things keep most of their size on screen when the camera zooms out.
    private const float ZoomResistance = 0.7f;

    // Without a graphics card hidden pixels are most of a frame's cost, so each column is drawn only where it shows.
    private const int Columns = 10;

    public Colour skyTop;
    public Colour skyBottom;
    public BackdropLayer[] layers = [];

    /// <summary>The part of the world that something opaque hides.</summary>
    public Outline? cover;

    public override Rect Bounds => default;

    public override bool ShowsIn(Rect view) => true;

    public override void Draw(Painter painter)
    {
        painter.Matrix = Affine.Identity;
        var view = painter.View;
        Span<Rect> windows = stackalloc Rect[Columns];
        for (var i = 0; i < Columns; i++)
        {
            var column = view with { X = Edge(i), Width = Edge(i + 1) - Edge(i) };
            windows[i] = cover?.Uncovered(column) ?? column;
        }

        DrawLayers(painter, layers, windows);

        // An edge through the middle of a pixel may leave that pixel to neither column.
        float Edge(int column) => column == Columns
            ? view.Right
            : view.X + MathF.Round(column * view.Width / Columns * painter.PixelsPerUnit) / painter.PixelsPerUnit;
    }

    private static Rect Between(Rect window, float bottom, float top)
    {
        bottom = MathF.Max(bottom, window.Bottom);
        return window with { Y = bottom, Height = MathF.Min(top, window.Top) - bottom };
    }

    private void DrawSky(Painter painter, ReadOnlySpan<Rect> windows)
    {
        foreach (var window in windows)
        {
            if (window.Height > 0)
            {
                painter.Gradient(window, SkyAt(window.Bottom), SkyAt(window.Top));
            }
        }

        Colour SkyAt(float y) => Colour.Lerp(skyBottom, skyTop, (y - painter.View.Bottom) / painter.View.Height);
    }

    /// <summary>Draws the sky and some layers in the windows that everything nearer leaves open.</summary>
    private void DrawLayers(Painter painter, ReadOnlySpan<BackdropLayer> some, ReadOnlySpan<Rect> windows)
    {
        if (some is not [.. var behind, var layer])
        {
            DrawSky(painter, windows);
            return;
        }

        var view = painter.View;
        var zoom = layer.Scale * MathF.Pow(view.Height / NormalViewHeight, layer.Follow * ZoomResistance);
        var nearness = 1 - layer.Follow;
        var foot = view.Bottom + layer.Height * zoom / layer.Scale - (view.Bottom - Node.Position.Y) * nearness;
        var origin = new Vec2(view.Centre.X * layer.Follow, foot) + layer.Drift * (Clock.Time * zoom);
        var scale = zoom / Sprite.ArtUnitsPerWorldUnit;
        var colour = tint * layer.Tint;
        var below = layer.Fills ? null : layer.Below * colour;

        Span<Rect> further = stackalloc Rect[Columns];
        windows.CopyTo(further);
        for (var i = 0; below?.A == 1 && i < Columns; i++)
        {
            var solid = painter.SolidHeight(layer.Art, scale, windows[i].X - origin.X, windows[i].Width);
            further[i] = Between(windows[i], foot + solid, view.Top);
        }

        DrawLayers(painter, behind, further);

        foreach (var window in windows)
        {
            // The overlap hides the seam.
            if (below is { } ground && Between(window, view.Bottom, foot + zoom / 10) is { Height: > 0 } part)
            {
                painter.Gradient(part, ground, ground);
            }
        }

        var top = layer.IsAloft ? view.Top : foot + layer.Art.Size.Y * zoom;
        foreach (var window in windows)
        {
            if ((layer.Fills ? window : Between(window, foot, top)) is { Height: > 0 } part)
            {
                painter.Tiled(layer.Art, part, scale, colour, shift: part.Min - origin);
            }
        }
    }
}

/// <summary>A strip of scenery that repeats sideways.</summary>
/// <param name="Follow">How much it goes along with the camera: 0 stands in the world, 1 is infinitely far.</param>
/// <param name="Height">Of its foot above the bottom of the view, when the camera is at the floor.</param>
/// <param name="Drift">Its own velocity.</param>
/// <param name="Below">Fills the view under its foot.</param>
/// <param name="Fills">It repeats upwards and downwards too: stars, bubbles, a machine's back wall.</param>
/// <param name="IsAloft">It repeats upwards only: clouds that show how fast a high flight is.</param>
[Shared]
public sealed record BackdropLayer(
    Sprite Art, float Follow, float Height, float Scale, Vec2 Drift, Colour Tint, Colour? Below, bool Fills, bool IsAloft);
