namespace Tumblebones.Assets;

/// <summary>Pictures of maps and templates, drawn from their dormant nodes: no component of the game wakes for them.</summary>
public static class MapPictures
{
    private const int PreviewWidth = Definition.MapImageWidth * 3 / 2;
    private const int PreviewHeight = Definition.MapImageHeight * 3 / 2;
    private const int IconSide = 160;
    private const float Rim = 3;

    /// <summary>The names of the campaign's scenes.</summary>
    public static IEnumerable<string> SceneNames => MapLayout.CampaignNames;

    /// <summary>A whole map at a width in pixels, with a figure on each start marker to judge sizes by.</summary>
    public static Picture Whole(string sceneName, int width, Node? marks = null)
    {
        var map = MapLayout.Named(sceneName);
        var view = map.Bounds.Grown(Rim);
        var tree = Tree(map).Child(marks ?? new Node("Marks"));
        foreach (var marker in new[] { tree["CharacterPos"], tree["VehiclePos"] })
        {
            if (Library.TryLoad<Node>($"Character/{CharacterType.Programmer}")?.Copy() is { } figure)
            {
                marker.Child(figure.At(0, -figure.DrawnBounds()?.Bottom ?? 0));
            }
        }

        return Renderer.Capture(tree, view, width, (int)(width * view.Height / view.Width), Colour.Black);
    }

    /// <summary>A square picture of any template on a clear ground, painted when it is first shown.</summary>
    public static Sprite Icon(string templatePath) => Icon(() => Library.Template(templatePath));

    /// <summary>The same, of a dormant tree that is made only then.</summary>
    internal static Sprite Icon(Func<Node> make) => Sprite.Painted(IconSide, IconSide, () =>
    {
        var template = make();
        var bounds = template.DrawnBounds() ?? Rect.Around(Vec2.Zero, Vec2.One);
        var view = Rect.Around(bounds.Centre, Vec2.One * (1.04f * MathF.Max(bounds.Width, bounds.Height)));
        return Renderer.Capture(template, view, IconSide, IconSide, Colour.Clear);
    });

    internal static Sprite Preview(MapLayout map) => Sprite.Painted(PreviewWidth, PreviewHeight, () =>
    {
        var wanted = map.Document.One("preview", line => MapLine.Area(line.Name), map.Bounds.Grown(Rim));
        var height = MathF.Max(wanted.Height, wanted.Width * PreviewHeight / PreviewWidth);
        var width = height * PreviewWidth / PreviewHeight;

        // Spare height goes mostly to the sky, unless there is none.
        var under = (height - wanted.Height) * (map.HasCeiling ? 0.5f : 0.2f);
        var view = new Rect(wanted.Centre.X - width / 2, wanted.Bottom - under, width, height);
        return Renderer.Capture(Tree(map), view, PreviewWidth, PreviewHeight, Colour.Black);
    });

    internal static Node Tree(MapLayout map) => MapScenes.World(map).Child(MapScenes.Group("Objects", map.Objects()));
}
