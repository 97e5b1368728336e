using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Tumblebones.Engine;

/// <summary>
/// The world's settings and the questions that it answers. Queries see nodes where they are now, and triggers only on request.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>
    /// How far beyond its bounds the solver looks for a shape's neighbours: shapes that lie closer than twice this are paired
    /// when they are set up, even if they do not touch.
    /// </summary>
    public const float ShapeMargin = nkast.Aether.Physics2D.Settings.AABBExtension;

    // Longer rays lose too much precision, and no map is this large.
    private const float LongestRay = 4000;

    private static readonly List<RayHit> Hits = [];
    private static readonly List<Collider> Found = [];
    private static LayerMatrix? layers;

    public static Vec2 Gravity { get; set; } = new(0, -9.81f);

    public static LayerMatrix Layers => layers ??= Library.TryLoad<LayerMatrix>(LayerMatrix.Path) ?? new LayerMatrix();

    /// <summary>
    /// The nearest hit. A collider in which the ray starts is hit at distance 0, also by a ray without direction.
    /// </summary>
    public static RayHit Raycast(Vec2 origin, Vec2 direction, float length = float.MaxValue, int mask = AllLayers,
        bool triggers = false)
    {
        var hits = RaycastAll(origin, direction, length, mask, triggers);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>One hit for each collider, nearest first, in a list that the next ray reuses.</summary>
    public static List<RayHit> RaycastAll(
        Vec2 origin, Vec2 direction, float length = float.MaxValue, int mask = AllLayers, bool triggers = false)
    {
        Hits.Clear();
        direction = direction.Unit;
        foreach (var collider in CollidersAt(origin, mask, triggers))
        {
            Hits.Add(new RayHit(collider, origin, -direction, 0));
        }

        foreach (var hit in Probe.Along(origin, origin + direction * Maths.Clamp(length, 0, LongestRay)))
        {
            if (Passes(hit.Collider!, mask, triggers))
            {
                Insert(hit with { Distance = Vec2.Distance(origin, hit.Point) });
            }
        }

        return Hits;
    }

    /// <summary>The colliders that contain a point, front (least z) first, in a list that the next query reuses.</summary>
    public static List<Collider> CollidersAt(Vec2 point, int mask = AllLayers, bool triggers = false)
    {
        foreach (var fixture in BeginSearch(Rect.Around(point, Vec2.Zero)))
        {
            if (Passes(fixture.Collider(), mask, triggers) && Probe.Contains(fixture, point))
            {
                Insert(fixture.Collider());
            }
        }

        return Found;
    }

    /// <summary>The gap between two colliders: 0 when they overlap, infinite when one is switched off.</summary>
    public static float Distance(Collider a, Collider b)
    {
        Simulation.CatchUp();
        var gap = float.PositiveInfinity;
        foreach (var first in a.Fixtures)
        {
            foreach (var second in b.Fixtures)
            {
                gap = MathF.Min(gap, Probe.Gap(first.Shape, first.Body.GetTransform(), second));
            }
        }

        return gap;
    }

    public static bool Overlap(Collider a, Collider b) => Distance(a, b) <= 0;

    private static List<SolverFixture> BeginSearch(Rect area)
    {
        Simulation.CatchUp();
        Found.Clear();
        return Probe.Near(area);
    }

    private static bool Passes(Collider collider, int mask, bool triggers) =>
        (mask & (1 << collider.Node.Layer)) != 0 && (triggers || !collider.IsTrigger);

    private static void Insert(Collider collider)
    {
        if (Found.Contains(collider))
        {
            return;
        }

        var place = Found.Count;
        while (place > 0 && Found[place - 1].Node.Z > collider.Node.Z)
        {
            place--;
        }

        Found.Insert(place, collider);
    }

    private static void Insert(RayHit hit)
    {
        var place = 0;
        for (; place < Hits.Count && Hits[place].Distance <= hit.Distance; place++)
        {
            if (Hits[place].Collider == hit.Collider)
            {
                return;
            }
        }

        Hits.Insert(place, hit);
        for (var i = Hits.Count - 1; i > place; i--)
        {
            if (Hits[i].Collider == hit.Collider)
            {
                Hits.RemoveAt(i);
            }
        }
    }
}
