namespace Tumblebones.Assets;

/// <summary>A map's floor, walls and pieces as one figure, and what can be asked of its surfaces.</summary>
internal sealed class Terrain
{
    private const float ShellThickness = 60;

    // Higher than anything is ever thrown.
    private const float OpenWallHeight = 1500;

    private const float Tolerance = 0.01f;

    private readonly Rect bounds;

    public Terrain(Rect bounds, bool hasCeiling, IEnumerable<MapLine> pieces)
    {
        this.bounds = bounds;
        var outer = bounds.Grown(ShellThickness);
        var room = bounds;
        if (!hasCeiling)
        {
            outer.Height += OpenWallHeight;
            room.Height += 2 * OpenWallHeight;
        }

        Solid = Outline.Box(outer).Without(Outline.Box(room));
        foreach (var piece in pieces)
        {
            var before = piece.Has("back") ? Back : Solid;
            var after = piece.Read(line => line.Has("cut")
                ? before.Without(TerrainPiece.Read(line, outer))
                : before.Joined(TerrainPiece.Read(line, outer)));
            (Solid, Back) = piece.Has("back") ? (Solid, after) : (after, Back);
        }

        Loops = [.. Solid.Loops.Select(WithSolidOnTheRight)];
    }

    public Outline Solid { get; } = new();

    /// <summary>Walls in the background, which nothing touches.</summary>
    public Outline Back { get; } = new();

    /// <summary>The loops of the solid's edge, so directed that a floor runs from left to right.</summary>
    public Vec2[][] Loops { get; }

    private IEnumerable<Edge> Edges => Loops.SelectMany(EdgesOf);

    /// <summary>The first floor under a point, or the first ceiling over it, and the way that it faces.</summary>
    public (Vec2 Point, Vec2 Normal) Surface(float x, float? fromY, bool upwards)
    {
        var side = upwards ? -1 : 1;
        var start = fromY ?? (upwards ? bounds.Bottom : bounds.Top);
        var met = Edges
            .Where(edge => edge.Normal.Y * side > Tolerance && edge.Spans(x) && (start - edge.HeightAt(x)) * side > -Tolerance)
            .OrderBy(edge => -edge.HeightAt(x) * side)
            .ToArray();
        return met is [var first, ..]
            ? (new Vec2(x, first.HeightAt(x)), first.Normal)
            : throw new InvalidOperationException($"There is no {(upwards ? "ceiling" : "ground")} at x = {x}.");
    }

    /// <summary>The unbroken stretches of surface that face up at least so much, each from left to right.</summary>
    public IEnumerable<Vec2[]> Tops(float leastUpness)
    {
        foreach (var edges in Loops.Select(loop => EdgesOf(loop).ToArray()))
        {
            // Every loop has an underside; starting there, no stretch is cut in two.
            var first = Array.FindIndex(edges, edge => edge.Normal.Y < leastUpness);
            var stretch = new List<Vec2>();
            foreach (var edge in edges[(first + 1)..].Concat(edges[..(first + 1)]))
            {
                if (edge.Normal.Y >= leastUpness)
                {
                    stretch.AddRange(stretch.Count == 0 ? [edge.From, edge.To] : [edge.To]);
                }
                else if (stretch.Count > 0)
                {
                    yield return [.. stretch];
                    stretch.Clear();
                }
            }
        }
    }

    /// <summary>
    /// The solid as convex blocks with upright sides. A block lasts as long as its top and bottom edges do, so a straight
    /// floor has no seam to trip over.
    /// </summary>
    public IEnumerable<Vec2[]> Blocks()
    {
        var edges = Edges.ToArray();
        var xs = edges.Select(edge => edge.From.X).Distinct().Order().ToArray();
        return xs.Zip(xs.Skip(1), (left, right) => (Left: left, Right: right, Middle: (left + right) / 2))
            .Where(slab => slab.Right - slab.Left > Tolerance)
            .SelectMany(slab => edges.Where(edge => edge.Spans(slab.Middle))
                .OrderBy(edge => edge.HeightAt(slab.Middle))
                .Chunk(2)
                .Select(pair => (Under: pair[0], Over: pair[1], slab.Left, slab.Right)))
            .GroupBy(part => (part.Under, part.Over))
            .SelectMany(parts => Merged(parts.Select(part => (part.Left, part.Right))).Select(span => new[]
            {
                parts.Key.Under.At(span.Left), parts.Key.Under.At(span.Right),
                parts.Key.Over.At(span.Right), parts.Key.Over.At(span.Left),
            }))
            .Select(corners => corners.Where((corner, i) => Vec2.Distance(corner, corners[(i + 1) % 4]) > Tolerance).ToArray())
            .Where(corners => corners.Length > 2);
    }

    private static List<(float Left, float Right)> Merged(IEnumerable<(float Left, float Right)> spans)
    {
        var merged = new List<(float Left, float Right)>();
        foreach (var span in spans)
        {
            if (merged.Count > 0 && span.Left - merged[^1].Right < 4 * Tolerance)
            {
                merged[^1] = (merged[^1].Left, span.Right);
            }
            else
            {
                merged.Add(span);
            }
        }

        return merged;
    }

    private static IEnumerable<Edge> EdgesOf(Vec2[] loop) =>
        loop.Select((point, i) => new Edge(point, loop[(i + 1) % loop.Length]));

    private Vec2[] WithSolidOnTheRight(Vec2[] loop)
    {
        var longest = EdgesOf(loop).MaxBy(edge => Vec2.Distance(edge.From, edge.To));
        return Solid.Contains((longest.From + longest.To) / 2 - longest.Normal * Tolerance) ? loop : [.. loop.Reverse()];
    }

    private readonly record struct Edge(Vec2 From, Vec2 To)
    {
        public Vec2 Normal => (To - From).Unit.Perpendicular;

        public bool Spans(float x) => From.X != To.X && x >= MathF.Min(From.X, To.X) && x <= MathF.Max(From.X, To.X);

        public float HeightAt(float x) => From.Y + (To.Y - From.Y) * (x - From.X) / (To.X - From.X);

        public Vec2 At(float x) => new(x, HeightAt(x));
    }
}
