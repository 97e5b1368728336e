/*
 * Turns one line of map text into an Outline: the name picks the shape, the figures give its
 * points or areas, and options set a width or radius. Shapes that follow a path go through Way,
 * which has Join replace each join with the points of a curve or a stair. Terrain calls Read
 * inside MapLine.Read, so errors thrown here come out with the file and line number.
 */
namespace Tumblebones.Assets;

/// <summary>Turns a line of a map's terrain into its figure.</summary>
internal static class TerrainPiece
{
    private const float CurveSegmentLength = 1.5f;
    private const int FewestCurveSegments = 6;
    private const int MostCurveSegments = 32;
    private const string StepsEnding = "steps";

    /// <param name="outer">The rectangle to whose bottom ground reaches, and to whose top a roof does.</param>
    public static Outline Read(MapLine line, Rect outer)
    {
        // "cut" and "back" have no effect here; Terrain acts on them, but they must pass this
        // check.
        line.Allowing("cut", "back", "width", "radius");
        return line.Name switch
        {
            "ground" => Closed(Way(line.Figures), outer.Bottom),
            "roof" => Closed(Way(line.Figures), outer.Top),
            "poly" => new Outline([Way(line.Figures)]),
            "beam" => Thickened(Way(line.Figures), line.Option("width", 1.5f)),
            "box" => Joined(line.Figures.Select(figure => Outline.Box(MapLine.Area(figure)))),
            "disc" => Joined(line.Figures.Select(figure => Disc(MapLine.Point(figure), line.Option("radius", 2)))),
            _ => throw new FormatException("Terrain is ground, roof, poly, beam, box or disc."),
        };
    }

    /// <summary>
    /// Aggregate has no seed and throws on an empty sequence, so a box or disc needs at least one
    /// figure.
    /// </summary>
    private static Outline Joined(IEnumerable<Outline> parts) => parts.Aggregate((all, part) => all.Joined(part));

    /// <summary>
    /// Adds two corners at height y, level with the way's last and first points, which closes the
    /// figure.
    /// </summary>
    private static Outline Closed(List<Vec2> way, float y) => Outline.Of([.. way, (way[^1].X, y), (way[0].X, y)]);

    private static Outline Disc(Vec2 centre, float radius)
    {
        // A multiple of four puts a corner at each quarter turn. Radius 2 gives 20 sides, 4 gives
        // 32, and 6 or more gives 48.
        var sides = 4 * Math.Clamp((int)(radius * 2), 5, 12);
        return new Outline([Enumerable.Range(0, sides).Select(i => centre + Vec2.FromAngle(360f * i / sides) * radius)]);
    }

    /// <summary>The way is the beam's upper side when it runs from left to right.</summary>
    private static Outline Thickened(List<Vec2> way, float width)
    {
        var underside = way.Select((point, i) =>
        {
            var before = (point - way[Math.Max(i - 1, 0)]).Unit;
            var after = (way[Math.Min(i + 1, way.Count - 1)] - point).Unit;
            var along = (before + after).Unit;
            // Dividing by the dot product keeps the beam's width through a bend: 1.5 becomes about
            // 2.12 at a right angle. The floor of 0.5 limits a sharp corner to twice the width.
            // The first point has no stretch before it, so it measures against the one after.
            return point - along.Perpendicular * (width / MathF.Max(0.5f, Vec2.Dot(along, i > 0 ? before : after)));
        });
        return new Outline([way.Concat(underside.Reverse())]);
    }

    /// <summary>Points, joined straight or by what stands between them: "~", "~x,y" (once or twice) or "8steps".</summary>
    private static List<Vec2> Way(string[] figures)
    {
        var way = new List<Vec2>();
        var joins = new List<string>();
        foreach (var figure in figures)
        {
            if (figure[0] == '~' || figure.EndsWith(StepsEnding, StringComparison.Ordinal))
            {
                joins.Add(figure);
                continue;
            }

            var to = MapLine.Point(figure);
            // A join starts from the last point, so a way cannot open with one.
            way.AddRange(joins.Count == 0 ? [to] : Join(way[^1], joins, to));
            joins.Clear();
        }

        return way.Count > 1 && joins.Count == 0 ? way : throw new FormatException("A way runs from a point to a point.");
    }

    /// <summary>
    /// The result leaves out the start, which the way already holds.
    /// </summary>
    private static IEnumerable<Vec2> Join(Vec2 from, List<string> joins, Vec2 to)
    {
        var middle = (from.X + to.X) / 2;
        return joins switch
        {
            ["~"] => Curve([from, (middle, from.Y), (middle, to.Y), to]),
            [var steps] when steps[0] != '~' => Stairs(from, to, MapLine.Whole(steps[..^StepsEnding.Length])),
            _ => Curve([from, .. joins.Select(control => MapLine.Point(control[1..])), to]),
        };
    }

    private static IEnumerable<Vec2> Stairs(Vec2 from, Vec2 to, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            var (last, next) = (Vec2.Lerp(from, to, (i - 1f) / count), Vec2.Lerp(from, to, (float)i / count));
            // The inner corner takes the lower of the two heights: 0,0 to 4,2 in two steps gives
            // 2,0 then 2,1 then 4,1 then 4,2.
            yield return to.Y < from.Y ? new Vec2(last.X, next.Y) : new Vec2(next.X, last.Y);
            yield return next;
        }
    }

    private static IEnumerable<Vec2> Curve(Vec2[] controls)
    {
        var length = controls.Zip(controls.Skip(1), Vec2.Distance).Sum();
        var count = Math.Clamp((int)(length / CurveSegmentLength), FewestCurveSegments, MostCurveSegments);
        // The end is taken as written, not computed, so rounding cannot shift the point where the
        // next join begins.
        return Enumerable.Range(1, count).Select(i => i == count ? controls[^1] : Bezier(controls, (float)i / count));
    }

    private static Vec2 Bezier(Vec2[] controls, float t) =>
        controls.Length == 1 ? controls[0] : Vec2.Lerp(Bezier(controls[..^1], t), Bezier(controls[1..], t), t);
}
