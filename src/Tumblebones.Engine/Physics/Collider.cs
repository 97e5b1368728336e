using nkast.Aether.Physics2D.Dynamics;

namespace Tumblebones.Engine;

/// <summary>
/// A shape that follows its node's pose, scale and mirroring. It belongs to the nearest running <see cref="Body"/> on its node or
/// above. Without one it stands still, and pushes what it meets when its node is moved.
/// </summary>
public abstract class Collider : Component
{
    private const float Tolerance = 2e-3f;

    private static int numbered;

    [Transient] private Carrier? carrier;
    [Transient] private Affine builtMap;
    [Transient] private int seenStructure;
    [Transient] private int seenVersion;
    [Transient] private bool isStale = true;

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger { get; set => Reshape(ref field, value); }

    public Vec2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>Two surfaces rub with the geometric mean of their frictions.</summary>
    public float Friction { get; set => Reshape(ref field, value); } = 0.4f;

    /// <summary>0 to 1. The bouncier of two surfaces decides.</summary>
    public float Bounce { get; set => Reshape(ref field, value); }

    public Body? Body => carrier is { IsRemoved: false } && seenStructure == Simulation.Structure ? carrier.Body : FindBody();

    /// <summary>How many convex pieces the solver holds for it, at most; each is looked at on its own.</summary>
    public virtual int PieceCount => 1;

    /// <summary>The upright rectangle around the shape in the world, whether it runs or not.</summary>
    public Rect Bounds => BoundsUnder(Node.Matrix with { Origin = Node.ToWorld(Offset) });

    [field: Transient]
    internal List<SolverFixture> Fixtures { get; } = [];

    /// <summary>Tells colliders apart in a way that is the same in every run.</summary>
    [field: Transient]
    internal int Number { get; private set; }

    /// <summary>Whether a world point is inside. A collider that is switched off contains nothing.</summary>
    public bool Contains(Vec2 point)
    {
        if (!IsRunning)
        {
            return false;
        }

        carrier?.Follow();
        Refresh();
        foreach (var fixture in Fixtures)
        {
            if (Probe.Contains(fixture, point))
            {
                return true;
            }
        }

        return false;
    }

    internal void Refresh()
    {
        if (carrier is null || seenStructure != Simulation.Structure)
        {
            ChooseCarrier();
        }

        if (!isStale && seenVersion == Node.PoseVersion)
        {
            return;
        }

        seenVersion = Node.PoseVersion;
        var map = MapToBody(carrier!);
        if (isStale || !IsNear(map, builtMap))
        {
            Build(map, carrier!);
        }
    }

    /// <summary>The solver looks for overlaps only where one of the two is dynamic.</summary>
    internal void NoteKinematicOverlaps()
    {
        if (carrier?.Body is not { Kind: BodyKind.Kinematic })
        {
            return;
        }

        foreach (var fixture in Fixtures)
        {
            var near = Probe.Near(fixture.Bounds());
            if (!PhysicsWork.Spend(near.Count * PhysicsWork.Overlap))
            {
                return;
            }

            foreach (var other in near)
            {
                if (!(IsTrigger || other.IsSensor) || other.Body == fixture.Body || other.Body.BodyType == SolverBodyType.Dynamic
                    || !Physics.Layers.Meet(Node.Layer, other.Collider().Node.Layer))
                {
                    continue;
                }

                if (!PhysicsWork.Spend(PhysicsWork.Tested))
                {
                    return;
                }

                if (Probe.Overlap(fixture, other))
                {
                    ContactBook.NoteOverlap(this, other.Collider());
                }
            }
        }
    }

    internal override void OnLayerChanged() => isStale = true;
    internal override void OnAncestorsChanged() => Simulation.NoteRestructuring();

    protected override void OnCreate() => Number = ++numbered;
    protected override void OnEnable() => Simulation.Add(this);

    protected override void OnDisable()
    {
        Simulation.Remove(this);
        LeaveCarrier();
    }

    private protected abstract void Trace(ShapeTracer tracer);
    private protected abstract Rect BoundsUnder(in Affine map);

    private protected void Reshape<T>(ref T setting, T value)
    {
        isStale |= !EqualityComparer<T>.Default.Equals(setting, value);
        setting = value;
    }

    private static bool IsNear(in Affine a, in Affine b) =>
        (a.XAxis - b.XAxis).LengthSquared + (a.YAxis - b.YAxis).LengthSquared + (a.Origin - b.Origin).LengthSquared
        < Tolerance * Tolerance;

    private Body? FindBody()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.TryGet<Body>() is { Enabled: true } body && (body.IsRunning || !IsRunning))
            {
                return body;
            }
        }

        return null;
    }

    private void ChooseCarrier()
    {
        seenStructure = Simulation.Structure;
        var wanted = FindBody()?.Carrier;
        if (carrier is not null && (wanted is null ? carrier.Body is null : carrier == wanted))
        {
            return;
        }

        LeaveCarrier();
        carrier = wanted ?? new Carrier(Node, null, SolverBodyType.Static);
        carrier.Follow();
    }

    private Affine MapToBody(Carrier owner)
    {
        // A rigid body cannot shear, as its node does when it turns under an unevenly scaled parent.
        var scale = Node.ApparentScale;
        var map = owner.Node == Node && owner.IsDynamic
            ? new Affine(new Vec2(scale.X, 0), new Vec2(0, scale.Y), default)
            : owner.WorldToBody * Node.Matrix;
        return map with { Origin = map.Point(Offset) };
    }

    private void Build(in Affine map, Carrier owner)
    {
        var mask = Physics.Layers.MaskOf(Node.Layer);
        using (PhysicsMeter.Measure())
        {
            ClearFixtures();
            Trace(new ShapeTracer(map, Fixtures));
            foreach (var fixture in Fixtures)
            {
                owner.Solid.Add(fixture);
                (fixture.Tag, fixture.IsSensor, fixture.Friction, fixture.Restitution) = (this, IsTrigger, Friction, Bounce);
                (fixture.CollisionCategories, fixture.CollidesWith) = ((Category)(1 << Node.Layer), (Category)mask);
            }
        }

        (builtMap, isStale) = (map, false);
        WakeSleepers();
    }

    private void WakeSleepers()
    {
        foreach (var fixture in Fixtures)
        {
            foreach (var other in Probe.Near(fixture.Bounds()))
            {
                if (other.Body.BodyType == SolverBodyType.Dynamic)
                {
                    other.Body.Awake = true;
                }
            }
        }
    }

    private void ClearFixtures()
    {
        if (carrier is { IsRemoved: false })
        {
            WakeSleepers();
            foreach (var fixture in Fixtures)
            {
                carrier.Solid.Remove(fixture);
            }

            carrier.Body?.NoteShapeChange();
        }

        Fixtures.Clear();
        isStale = true;
    }

    private void LeaveCarrier()
    {
        ClearFixtures();
        if (carrier is { Body: null })
        {
            carrier.Remove();
        }

        carrier = null;
    }
}
