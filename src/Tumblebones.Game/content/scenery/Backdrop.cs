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

    public Colour skyTop;
    public Colour skyBottom;
    public BackdropLayer[] layers = [];

    public override Rect Bounds => default;

    public override bool ShowsIn(Rect view) => true;

    public override void Draw(Painter painter)
    {
        painter.Matrix = Affine.Identity;
        DrawLayers(painter, layers, painter.View.Bottom);
    }

    /// <summary>Draws the sky and some layers down to <paramref name="floor"/>, under which nearer ones hide them.</summary>
    private void DrawLayers(Painter painter, ReadOnlySpan<BackdropLayer> some, float floor)
    {
        var view = painter.View;
        if (floor >= view.Top)
        {
            return;
        }

        var open = view with { Y = floor, Height = view.Top - floor };
        if (some is not [.. var behind, var layer])
        {
            painter.Gradient(open, Colour.Lerp(skyBottom, skyTop, 1 - open.Height / view.Height), skyTop);
            return;
        }

        var zoom = layer.Scale * MathF.Pow(view.Height / NormalViewHeight, layer.Follow * ZoomResistance);
        var nearness = 1 - layer.Follow;
        var foot = view.Bottom + layer.Height * zoom / layer.Scale - (view.Bottom - Node.Position.Y) * nearness;
        var shift = view.Centre.X * nearness - view.Width / 2 - layer.Drift * Clock.Time * zoom;
        var scale = zoom / Sprite.ArtUnitsPerWorldUnit;
        var colour = tint * layer.Tint;
        var below = layer.Fills ? null : layer.Below * colour;
        DrawLayers(painter, behind, below?.A == 1 ? MathF.Max(floor, foot + painter.SolidHeight(layer.Art, scale)) : floor);

        if (below is { } ground && foot > floor)
        {
            // The overlap hides the seam.
            painter.Box(open with { Height = foot - floor + zoom / 10 }, ground);
        }

        var bottom = layer.Fills ? floor : MathF.Max(floor, foot);
        var top = layer.Fills ? view.Top : MathF.Min(view.Top, foot + layer.Art.Size.Y * zoom);
        if (top > bottom)
        {
            painter.Tiled(layer.Art, view with { Y = bottom, Height = top - bottom }, scale, colour, shift: (shift, bottom - foot));
        }
    }
}

/// <summary>A strip of scenery that repeats sideways.</summary>
/// <param name="Follow">How much it goes along with the camera: 0 stands in the world, 1 is infinitely far.</param>
/// <param name="Height">Of its foot above the bottom of the view, when the camera is at the floor.</param>
/// <param name="Drift">Its own sideways speed.</param>
/// <param name="Below">Fills the view under its foot.</param>
/// <param name="Fills">It repeats upwards and downwards too: stars, bubbles, a machine's back wall.</param>
[Shared]
public sealed record BackdropLayer(
    Sprite Art, float Follow, float Height, float Scale, float Drift, Colour Tint, Colour? Below, bool Fills);
