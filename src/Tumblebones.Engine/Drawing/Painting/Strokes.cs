namespace Tumblebones.Engine;

/// <summary>
/// Lines of many points, drawn piece by piece. The graphics card batches segments and discs, whereas a long smoothed path
/// would be rasterised by the processor in every frame.
/// </summary>
internal static class Strokes
{
    // In lines of fewer pixels no gap shows at a corner.
    private const float ThinnestJointed = 2;

    /// <summary>Strokes points that <paramref name="toWorld"/> places, with a width in the world that no scale changes.</summary>
    public static void Stroke(
        this Painter painter, ReadOnlySpan<Vec2> points, bool closed, Affine toWorld, float width, Colour colour)
    {
        painter.Matrix = Affine.Identity;
        var view = painter.View.Grown(width);
        for (var i = closed ? 0 : 1; i < points.Length; i++)
        {
            var (from, to) = (toWorld.Point(points[(i > 0 ? i : points.Length) - 1]), toWorld.Point(points[i]));
            if (Rect.Between(from, to).Overlaps(view))
            {
                painter.Line(from, to, width, colour);
            }
        }

        for (var i = 0; width * painter.PixelsPerUnit > ThinnestJointed && i < points.Length; i++)
        {
            if (toWorld.Point(points[i]) is var joint && view.Contains(joint))
            {
                painter.Disc(joint, width / 2, colour);
            }
        }
    }
}
