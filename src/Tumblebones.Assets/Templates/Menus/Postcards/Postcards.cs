namespace Tumblebones.Assets;

/// <summary>
/// The pictures of the theme pages. The scenery is a little map, Scenes/Postcards/THEME.yaml, seen from x = -9 to 9 and up to
/// y = 17.
/// </summary>
internal static class Postcards
{
    public static readonly Vec2 Size = new(530, 580);

    /// <summary>Canvas units to a world unit.</summary>
    private const float Zoom = 29;
    private const float Sharpness = 1.5f;
    private const float GroundDepth = 2.5f;
    private const float FigureScale = 1.3f;

    private static Rect View => new(-Size.X / Zoom / 2, -GroundDepth, Size.X / Zoom, Size.Y / Zoom);

    public static Sprite Scenery(MapType theme, float scale = 1) =>
        Paint(View, Zoom * scale, () => MapPictures.Tree(Layout(theme)));

    /// <summary>What moves in front of an unlocked theme's scenery, in the same units and in the order of its tree.</summary>
    public static Node Action(MapType theme) =>
        new Node("Action").At(-View.Centre * Zoom).Scaled(Zoom)
            .With(action => PostcardActs.Stage(action, theme, Tumbler(theme)))
            .With(action => action.AllBelow<Particles>().ForEach(particles => particles.carried = true));

    /// <summary>A child with a sprite, for the acts.</summary>
    public static Node Shown(this Node node, string name, string art, float x = 0, float y = 0, Action<Node>? build = null) =>
        node.Child(name, part => part.At(x, y).Sprite(art).Then(build));

    /// <summary>A picture of a dormant tree, painted when it is first shown.</summary>
    private static Sprite Paint(Rect view, float zoom, Func<Node> build)
    {
        var (width, height) = ((int)(view.Width * zoom * Sharpness), (int)(view.Height * zoom * Sharpness));
        return Sprite.Painted(width, height, () => Renderer.Capture(build(), view, width, height, Colour.Clear));
    }

    private static MapLayout Layout(MapType theme)
    {
        var path = $"Scenes/Postcards/{theme}.yaml";
        var yaml = Library.ReadFile(path);
        return new MapLayout(new MapDocument(path, yaml + $"theme: {theme}\nbounds: -30,0..30,40\nstart: 0\nvehicle: 0\n"));
    }

    private static Node Tumbler(MapType theme)
    {
        var role = Cast.Roles[(int)theme % Cast.Roles.Count];
        var view = Rect.Around(Vec2.Zero, new Vec2(8, 8));
        var picture = Paint(view, Zoom * FigureScale, () =>
        {
            var figure = new Figure(role);
            figure.Strike(new Pose().Head(25).Arms(70, 45, Limbs.Near).Arms(165, 25, Limbs.Far)
                .Legs(55, -60, -20, Limbs.Near).Legs(-30, -55, -20, Limbs.Far));
            foreach (var face in figure.Root.AllBelow<PlayerExpressionUnit>())
            {
                face.Node.Active = face.type == ExpressionType.Scared;
            }

            return figure.Root;
        });
        return new Node("Tumbler")
            .Child("Figure", figure => figure
                .Add<SpriteView>(skin => (skin.sprite, skin.size) = (picture, view.Size * FigureScale)))
            .Animate(a => a.Loop("Tumble", 3.2f).Unscaled().Bob("Figure", 0.4f).Swing("Figure", 14, 0.25f));
    }
}
