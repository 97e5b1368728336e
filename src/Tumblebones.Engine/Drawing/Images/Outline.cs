/*
 * Holds polygons as plain point loops and leaves the geometry to Skia. Path is built from the
 * loops on first use and then kept; Contains and the combining methods work on it, and Combined
 * reads Skia's result back into loops for a new Outline. Bounds and Path are not worked out again,
 * so the arrays in Loops must not be changed.
 */
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>An unchanging flat figure: closed loops of points, of which one inside another is a hole.</summary>
[Shared]
public sealed class Outline
{
    public Outline(params IEnumerable<IEnumerable<Vec2>> loops)
    {
        Loops = [.. loops.Select(loop => loop.ToArray()).Where(loop => loop.Length > 2)];
        // With no loops left, one default point stands in, since Aggregate throws on an empty
        // sequence.
        var points = Loops.SelectMany(loop => loop).DefaultIfEmpty().ToArray();
        Bounds = Rect.Between(points.Aggregate(Vec2.Min), points.Aggregate(Vec2.Max));
    }

    public IReadOnlyList<Vec2[]> Loops { get; }

    public Rect Bounds { get; }

    /// <summary>
    /// Shared by later calls, so callers must not dispose of it.
    /// </summary>
    internal SKPath Path => field ??= ToPath(Affine.Identity);

    public static Outline Of(params Vec2[] points) => new([points]);

    public static Outline Box(Rect area) => Of(area.Min, (area.Right, area.Bottom), area.Max, (area.Left, area.Top));

    /// <summary>This figure and another as one, without the edges where they meet.</summary>
    public Outline Joined(Outline other) => Combined(other, SKPathOp.Union);

    public Outline Without(Outline other) => Combined(other, SKPathOp.Difference);

    /// <summary>What this figure and another have in common.</summary>
    public Outline Within(Outline other) => Combined(other, SKPathOp.Intersect);

    public bool Contains(Vec2 point) => Path.Contains(point.X, point.Y);

    /// <summary>An area less the bands along its bottom and its top that this figure covers from side to side.</summary>
    public Rect Uncovered(Rect area)
    {
        // Both start at the opposite side, so that an area without edges counts as one band,
        // wholly covered or wholly bare.
        var (low, high) = (area.Top, area.Bottom);
        for (var l = 0; l < Loops.Count; l++)
        {
            // Starting from the last point takes in the edge that closes the loop.
            var from = Loops[l][^1];
            foreach (var to in Loops[l])
            {
                if ((from.X >= area.Left || to.X >= area.Left) && (from.X <= area.Right || to.X <= area.Right))
                {
                    // An upright edge counts with its full height, because YNear would divide by
                    // zero on it.
                    var (a, b) = from.X == to.X ? (from.Y, to.Y) : (YNear(from, to, area.Left), YNear(from, to, area.Right));
                    if (MathF.Max(a, b) >= area.Bottom && MathF.Min(a, b) <= area.Top)
                    {
                        (low, high) = (MathF.Min(low, MathF.Min(a, b)), MathF.Max(high, MathF.Max(a, b)));
                    }
                }

                from = to;
            }
        }

        // No edge runs under the lowest or over the highest, so one point tells of each band.
        var bottom = low > area.Bottom && Contains((area.Centre.X, (area.Bottom + low) / 2)) ? low : area.Bottom;
        var top = high < area.Top && Contains((area.Centre.X, (area.Top + high) / 2)) ? high : area.Top;
        // For an area from 0 to 10 and a figure filling it up to 3, low and high are both 3; only
        // the lower band is inside, which leaves 3 to 10. When all is covered, top falls below
        // bottom and the height becomes 0.
        return area with { Y = bottom, Height = MathF.Max(0, top - bottom) };

        static float YNear(Vec2 from, Vec2 to, float x) =>
            Maths.Lerp(from.Y, to.Y, Maths.Clamp01((x - from.X) / (to.X - from.X)));
    }

    internal SKPath ToPath(Affine map)
    {
        // Even-odd filling makes an inner loop a hole whichever way its points run.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var loop in Loops)
        {
            builder.AddPoly(Array.ConvertAll(loop, point => new SKPoint(map.Point(point).X, map.Point(point).Y)), close: true);
        }

        return builder.Detach();
    }

    private Outline Combined(Outline other, SKPathOp operation)
    {
        // Only the result is disposed of here, as both operands are cached paths.
        using var result = Path.Op(other.Path, operation)
            ?? throw new InvalidOperationException("The outlines cannot be combined.");
        using var steps = result.CreateRawIterator();
        Span<SKPoint> points = stackalloc SKPoint[4];
        var loops = new List<List<Vec2>>();
        for (var verb = steps.Next(points); verb != SKPathVerb.Done; verb = steps.Next(points))
        {
            // A line's points[0] is where the last step ended, so only points[1] is new. A return
            // to the loop's first point is left out, since loops close by themselves: A, B, C, A
            // is stored as A, B, C.
            if (verb == SKPathVerb.Move)
            {
                loops.Add([new Vec2(points[0].X, points[0].Y)]);
            }
            else if (verb == SKPathVerb.Line && new Vec2(points[1].X, points[1].Y) is var point && point != loops[^1][0])
            {
                loops[^1].Add(point);
            }
        }

        return new Outline(loops);
    }
}
