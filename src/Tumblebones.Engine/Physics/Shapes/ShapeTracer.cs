/*
 * Runs a collider's local points through an affine map and appends the resulting solver pieces to
 * the list its creator hands in. Sizes are checked after mapping, so one outline may give a piece
 * at a large scale and none at a small one. Convex and Line first thin their points with Spaced,
 * and what survives reaches the list through Add.
 */
using nkast.Aether.Physics2D.Common;
using Pieces = nkast.Aether.Physics2D.Collision.Shapes;

namespace Tumblebones.Engine;

/// <summary>
/// Turns a collider's outline into solver pieces, leaving out those that are too small for the solver to survive.
/// </summary>
internal readonly struct ShapeTracer(Affine map, List<SolverFixture> pieces)
{
    /// <summary>The solver aborts the process on a polygon with more corners.</summary>
    public const int MostCorners = 8;

    private const float ShortestSide = 0.005f;
    private const float LeastArea = 2e-4f;

    public static Rect BoundsOf(ReadOnlySpan<Vec2> points, in Affine map)
    {
        // Starting from the first point keeps the local origin out of the box; without points, the
        // box is just the mapped origin.
        var bounds = Rect.Around(map.Point(points.IsEmpty ? default : points[0]), default);
        foreach (var point in points)
        {
            bounds = bounds.Union(Rect.Around(map.Point(point), default));
        }

        return bounds;
    }

    /// <summary>A circle stays round: the larger of the two scales counts.</summary>
    public static float RadiusUnder(in Affine map, float radius) => radius * MathF.Max(map.XAxis.Length, map.YAxis.Length);

    public void Circle(float radius)
    {
        var scaled = RadiusUnder(map, radius);
        if (scaled >= ShortestSide && float.IsFinite(scaled) && map.Origin.IsFinite)
        {
            Add(new Pieces.CircleShape(scaled, 1) { Position = map.Origin.ToSolver() });
        }
    }

    public void Convex(ReadOnlySpan<Vec2> corners)
    {
        var kept = Spaced(corners);
        // Spaced compares only neighbours in the list, so the side that closes the outline is
        // checked here.
        if (kept.Count > 1 && (kept[0] - kept[^1]).Length() < ShortestSide)
        {
            kept.RemoveAt(kept.Count - 1);
        }

        // Triangles fanned out from the first corner: (0,0), (2,0), (2,2), (0,2) gives 2 + 2 = 4,
        // and -4 in the opposite direction. Fewer than three corners leave 0 and are dropped.
        var area = 0f;
        for (var i = 2; i < kept.Count; i++)
        {
            area += Vec2.Cross((kept[i - 1] - kept[0]).ToVec2(), (kept[i] - kept[0]).ToVec2()) / 2;
        }

        if (MathF.Abs(area) < LeastArea || !float.IsFinite(area))
        {
            return;
        }

        // The solver wants its corners counter-clockwise, and a mirroring map also turns the
        // direction round.
        if (area < 0)
        {
            kept.Reverse();
        }

        Add(new Pieces.PolygonShape(kept, 1));
    }

    /// <summary>Separate edges that know their neighbours, so that nothing catches on the seams.</summary>
    public void Line(ReadOnlySpan<Vec2> points)
    {
        var kept = Spaced(points);
        for (var i = 1; i < kept.Count; i++)
        {
            // Three points give two edges: the first knows only the point after it, the second
            // only the point before. At the ends the index is merely clamped, and the flag makes
            // the solver ignore that vertex.
            Add(new Pieces.EdgeShape(kept[i - 1], kept[i])
            {
                HasVertex0 = i > 1,
                Vertex0 = kept[Math.Max(i - 2, 0)],
                HasVertex3 = i + 1 < kept.Count,
                Vertex3 = kept[Math.Min(i + 1, kept.Count - 1)],
            });
        }
    }

    private void Add(SolverShape shape) => pieces.Add(new SolverFixture(shape));

    private Vertices Spaced(ReadOnlySpan<Vec2> points)
    {
        var kept = new Vertices(points.Length);
        foreach (var point in points)
        {
            var mapped = map.Point(point);
            // Measured from the last point kept, not the last one seen: points 0.002 apart on a
            // straight line keep about one in three.
            if (mapped.IsFinite && (kept.Count == 0 || Vec2.Distance(kept[^1].ToVec2(), mapped) >= ShortestSide))
            {
                kept.Add(mapped.ToSolver());
            }
        }

        return kept;
    }
}
