namespace Tumblebones.Assets;

/// <summary>Makes the dormant nodes that a line of objects, pieces or ornaments asks for, and poses them.</summary>
internal static class Placing
{
    /// <summary>The flags and options that every placed line understands.</summary>
    public static readonly string[] Words = ["angle", "scale", "z", "stack", "flip", "hang"];

    // Art keeps a little empty space around its outline.
    private const float ArtMargin = 0.1f;

    // Art whose lowest point is this near its pivot was drawn to stand on the pivot.
    private const float FootTolerance = 0.35f;

    /// <param name="leans">Whether what stands on a slope tilts with it.</param>
    public static List<Node> Place(MapLine line, Terrain terrain, Func<Node> make, bool leans)
    {
        var hanging = line.Has("hang");
        var placed = new List<Node>();
        foreach (var place in line.Figures.SelectMany(figure => Assets.Place.Read(figure, terrain, hanging)))
        {
            for (var level = 0; level < line.Option("stack", 1); level++)
            {
                placed.Add(Pose(make(), line, place, level, leans));
            }
        }

        return placed.Count > 0 ? placed : throw new FormatException("It has no place.");
    }

    private static Node Pose(Node node, MapLine line, Place place, int level, bool leans)
    {
        var scale = line.Option("scale") is { } word && word.Contains(',')
            ? MapLine.Point(word)
            : Vec2.One * line.Option("scale", 1);
        node.LocalScale *= new Vec3(line.Has("flip") ? -scale.X : scale.X, scale.Y, 1);
        node.LocalAngle = line.Option("angle", node.LocalAngle);
        node.LocalPosition3 = new Vec3(0, 0, line.Option("z", node.Z));

        var side = line.Has("hang") ? -1 : 1;
        var body = (node.DrawnBounds() ?? Rect.Around(Vec2.Zero, Vec2.One * (2 * ArtMargin))).Grown(-ArtMargin);
        var reach = side > 0 ? -body.Bottom : body.Top;
        var rise = place.Normal is null || MathF.Abs(reach) < FootTolerance || IsSunk(node, side) ? 0 : reach;
        var up = Vec2.Up * side;
        if (leans && place.Normal is { } normal && line.Option("angle") is null)
        {
            node.LocalAngle += Vec2.SignedAngle(up, normal);
            up = normal;
        }

        node.LocalPosition = place.Point + up * (rise + level * body.Height);
        return node;
    }

    /// <summary>
    /// A scene object whose editor box stands on its pivot keeps whatever it draws below that under the ground.
    /// </summary>
    private static bool IsSunk(Node node, int side) =>
        side > 0 && node.TryGet<SceneObjectBase>()?.sceneEditorCollider is [BoxShape box] && box.Offset.Y == box.Size.Y / 2;
}
