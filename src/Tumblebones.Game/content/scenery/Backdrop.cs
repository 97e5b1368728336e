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
        var view = painter.View;
        painter.Gradient(view, skyBottom, skyTop);
        foreach (var layer in layers)
        {
            Draw(painter, view, layer);
        }
    }

    private void Draw(Painter painter, Rect view, BackdropLayer layer)
    {
        var zoom = layer.Scale * MathF.Pow(view.Height / NormalViewHeight, layer.Follow * ZoomResistance);
        var nearness = 1 - layer.Follow;
        var foot = view.Bottom + layer.Height * zoom / layer.Scale - (view.Bottom - Node.Position.Y) * nearness;
        var shift = view.Centre.X * nearness - view.Width / 2 - layer.Drift * Clock.Time * zoom;
        var scale = zoom / Sprite.ArtUnitsPerWorldUnit;
        var colour = tint * layer.Tint;
        if (layer.Fills)
        {
            painter.Tiled(layer.Art, view, scale, colour, shift: new Vec2(shift, view.Bottom - foot));
            return;
        }

        if (layer.Below is { } below && foot > view.Bottom)
        {
            // The overlap hides the seam.
            painter.Box(view with { Height = foot - view.Bottom + zoom / 10 }, below * colour);
        }

        painter.Tiled(
            layer.Art, view with { Y = foot, Height = layer.Art.Size.Y * zoom }, scale, colour, shift: new Vec2(shift, 0));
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
