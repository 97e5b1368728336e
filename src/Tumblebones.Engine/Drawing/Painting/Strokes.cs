namespace Tumblebones.Engine;

/// <summary>
/// Lines of many points, drawn as bands with a fringe that smooths them. A long smoothed path would be rasterised by the
/// processor in every frame.
/// </summary>
internal static class Strokes
{
    // In lines of fewer pixels no gap shows at a corner.
    private const float ThinnestJointed = 2;

    // Each band reaches so many pixels beyond its ends, which closes the gap at a slight bend.
    private const float Overlap = 0.3f;

    /// <summary>Strokes points that <paramref name="toWorld"/> places, with a width in the world that no scale changes.</summary>
    public static void Stroke(
        this Painter painter, ReadOnlySpan<Vec2> points, bool closed, Affine toWorld, float width, Colour colour)
    {
        painter.Matrix = Affine.Identity;
        var view = painter.View.Grown(width);
        var pixels = width * painter.PixelsPerUnit;
        for (var i = closed ? 0 : 1; i < points.Length; i++)
        {
            var (from, to) = (toWorld.Point(points[(i > 0 ? i : points.Length) - 1]), toWorld.Point(points[i]));
            if (from != to && Rect.Between(from, to).Overlaps(view))
            {
                AddBand(painter, from, to, pixels, colour);
            }
        }

        painter.Flush(null);
        for (var i = 0; pixels > ThinnestJointed && i < points.Length; i++)
        {
            var joint = toWorld.Point(points[i]);
            if (view.Contains(joint) && Bend(points, closed, i, toWorld) * pixels / 2 > 2 * Overlap)
            {
                painter.Disc(joint, width / 2, colour);
            }
        }
    }

    /// <summary>How far apart the unit directions into and out of a point are; the most at an open end.</summary>
    private static float Bend(ReadOnlySpan<Vec2> points, bool closed, int i, in Affine toWorld)
    {
        if (!closed && (i == 0 || i == points.Length - 1))
        {
            return 2;
        }

        var (before, after) = (points[(i + points.Length - 1) % points.Length], points[(i + 1) % points.Length]);
        return Vec2.Distance(toWorld.Vector(points[i] - before).Unit, toWorld.Vector(after - points[i]).Unit);
    }

    private static void AddBand(Painter painter, Vec2 from, Vec2 to, float pixels, Colour colour)
    {
        var along = (to - from).Unit / painter.PixelsPerUnit;
        (from, to) = (from - along * Overlap, to + along * Overlap);
        var core = along.Perpendicular * MathF.Max(0, (pixels - 1) / 2);
        var rim = core + along.Perpendicular;
        var full = painter.Faded(colour.WithAlpha(colour.A * MathF.Min(1, pixels)));
        var clear = full.WithAlpha(0);
        painter.Mesh.AddBand((from + core, full), (from + rim, clear), (to + core, full), (to + rim, clear));
        painter.Mesh.AddBand((from - core, full), (from - rim, clear), (to - core, full), (to - rim, clear));
        if (pixels > 1)
        {
            painter.Mesh.AddBand((from - core, full), (from + core, full), (to - core, full), (to + core, full));
        }
    }
}
