/*
 * Asks the solver's world which pieces lie near a box or along a line, and tests single pieces
 * against a point or each other. Near and Along each clear a static list, let a callback fill it
 * and return that very list, so a caller must use or copy the answer before asking the same
 * question again.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Tumblebones.Engine;

/// <summary>Raw questions to the solver. Each answer lies in a list that the next question reuses.</summary>
internal static class Probe
{
    private static readonly List<SolverFixture> Fixtures = [];
    private static readonly List<RayHit> Hits = [];

    private static readonly QueryReportFixtureDelegate CollectFixture = fixture =>
    {
        Fixtures.Add(fixture);
        // True asks for the next piece; false would end the query at the first.
        return true;
    };

    private static readonly RayCastReportFixtureDelegate CollectHit = (fixture, point, normal, _) =>
    {
        Hits.Add(new RayHit(fixture.Collider(), point.ToVec2(), normal.ToVec2(), 0));
        // Returning 1 leaves the ray at full length, so pieces behind this one are reported too.
        return 1;
    };

    public static List<SolverFixture> Near(Rect area)
    {
        using var reading = PhysicsMeter.Measure();
        Fixtures.Clear();
        // Only boxes are compared here, so a returned piece may still miss the area with its
        // actual shape.
        var box = new AABB(area.Min.ToSolver(), area.Max.ToSolver());
        Simulation.World.QueryAABB(CollectFixture, ref box);
        return Fixtures;
    }

    /// <summary>Every piece that the line enters, in no order and without distances.</summary>
    public static List<RayHit> Along(Vec2 from, Vec2 to)
    {
        using var reading = PhysicsMeter.Measure();
        Hits.Clear();
        // A line of no length has no direction to cast in, and gives an empty list.
        if (from != to)
        {
            Simulation.World.RayCast(CollectHit, from.ToSolver(), to.ToSolver());
        }

        return Hits;
    }

    public static bool Contains(SolverFixture fixture, Vec2 point)
    {
        var solverPoint = point.ToSolver();
        return fixture.TestPoint(ref solverPoint);
    }

    /// <summary>
    /// The box test is the cheaper one and spares distant pairs the distance computation.
    /// </summary>
    public static bool Overlap(SolverFixture a, SolverFixture b) =>
        a.Bounds().Overlaps(b.Bounds()) && Gap(a.Shape, a.Body.GetTransform(), b) <= 0;

    /// <summary>The distance from a shape to a piece; 0 when they overlap.</summary>
    public static float Gap(SolverShape shape, nkast.Aether.Physics2D.Common.Transform pose, SolverFixture fixture)
    {
        using var reading = PhysicsMeter.Measure();
        // With UseRadii, round shapes count to their rim: circles of radius 1 with centres 3 apart
        // have a gap of 1.
        Distance.ComputeDistance(out var output, out _, new DistanceInput
        {
            ProxyA = new DistanceProxy(shape, 0),
            ProxyB = new DistanceProxy(fixture.Shape, 0),
            TransformA = pose,
            TransformB = fixture.Body.GetTransform(),
            UseRadii = true,
        });
        return output.Distance;
    }
}
