namespace Tumblebones.Engine;

public enum BodyKind
{
    /// <summary>Moved by forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity or through its node; it pushes what it meets.</summary>
    Kinematic,

    Static,
}

/// <summary>
/// A rigid body, made of the colliders on its node and on the nodes below that have no body of their own. Its world pose is the
/// simulation's, also under another body; moving the node, or one above it, moves it. Angles are degrees, counter-clockwise.
/// </summary>
public sealed class Body : Component
{
    private const float LeastMass = 1e-3f;

    // These hold the motion while the body is switched off.
    private Vec2 velocity;
    private float angularVelocity;

    [Transient] private Vec2 force;
    [Transient] private float torque;
    [Transient] private bool isMassStale;

    public BodyKind Kind { get; set => Change(ref field, value); }
    public float Mass { get; set => Change(ref field, MathF.Max(value, LeastMass)); } = 1;

    /// <summary>Moves the centre of mass away from that of the shapes, in the node's space.</summary>
    public Vec2 MassShift { get; set => Change(ref field, value); }


    /// <summary>In the node's space; null leaves it in the middle of the shapes.</summary>
    public Vec2? CentreOfMass { get; set => Change(ref field, value); }

    /// <summary>How much harder the body is to spin than its shapes alone would make it.</summary>
    public float InertiaScale { get; set => Change(ref field, value); } = 1;

    public float GravityScale { get; set => Change(ref field, value); } = 1;

    /// <summary>The share of its velocity that the body loses in a second, roughly.</summary>
    public float Drag { get; set => Change(ref field, value); }

    public float AngularDrag { get; set => Change(ref field, value); } = 0.05f;
    public bool FreezeRotation { get; set => Change(ref field, value); }

    /// <summary>Never passes through thin dynamic bodies either. For ragdoll parts and projectiles; it costs time.</summary>
    public bool Bullet { get; set => Change(ref field, value); }

    public Vec2 Velocity
    {
        get => Carrier?.Solid.LinearVelocity.ToVec2() ?? velocity;
        set
        {
            RequireFinite(value.IsFinite);
            velocity = Kind == BodyKind.Static ? default : value;
            Carrier?.Solid.LinearVelocity = velocity.ToSolver();
        }
    }

    public float AngularVelocity
    {
        get => Carrier?.Solid.AngularVelocity * Maths.ToDegrees ?? angularVelocity;
        set
        {
            RequireFinite(float.IsFinite(value));
            angularVelocity = Kind == BodyKind.Static || FreezeRotation ? 0 : value;
            Carrier?.Solid.AngularVelocity = angularVelocity * Maths.ToRadians;
        }
    }

    /// <summary>
    /// The turn that a viewer sees. It starts in -180 to 180 when the node is placed, and counts whole turns from there.
    /// </summary>
    public float Rotation
    {
        get
        {
            Carrier?.Follow();
            return Carrier?.Solid.Rotation * Maths.ToDegrees ?? Maths.TurnBetween(0, Node.ApparentAngle);
        }
    }

    public bool IsAsleep => Carrier is { Solid.Awake: false };

    internal Carrier? Carrier { get; private set; }

    /// <summary>Acts at the centre of mass for the whole of the next step. Only a dynamic body feels forces.</summary>
    public void AddForce(Vec2 worldForce)
    {
        RequireFinite(worldForce.IsFinite);
        force += worldForce;
    }

    /// <summary>A force in the body's own axes, which turn with it but are never mirrored.</summary>
    public void AddLocalForce(Vec2 localForce) => AddForce(localForce.Rotated(Rotation));

    public void AddTorque(float amount)
    {
        RequireFinite(float.IsFinite(amount));
        torque += amount;
    }

    /// <summary>Ends all motion, and drops the forces added since the last step.</summary>
    public void Stop()
    {
        (Velocity, AngularVelocity) = (Vec2.Zero, 0);
        (force, torque) = (Vec2.Zero, 0);
    }

    internal void NoteShapeChange() => isMassStale = true;

    internal void ApplyForces(SolverBody solid)
    {
        if (Kind == BodyKind.Dynamic)
        {
            if (isMassStale)
            {
                SpreadMass(solid);
            }

            if (force != default || torque != 0)
            {
                solid.Awake = true;
            }

            // The solver has no gravity scale. A sleeping body is left alone, or it would never sleep.
            if (solid.Awake)
            {
                var weight = solid.IgnoreGravity ? Physics.Gravity * (GravityScale * Mass) : default;
                solid.ApplyForce((force + weight).ToSolver(), solid.WorldCenter);
                solid.ApplyTorque(torque);
            }
        }

        (force, torque) = (Vec2.Zero, 0);
    }

    internal override void OnAncestorsChanged() => Simulation.NoteRestructuring();

    protected override void OnEnable()
    {
        Carrier = new Carrier(Node, this, SolverBodyType.Static);
        Configure();
        (Velocity, AngularVelocity) = (velocity, angularVelocity);
        Simulation.NoteRestructuring();
    }

    protected override void OnDisable()
    {
        (velocity, angularVelocity) = (Velocity, AngularVelocity);
        (force, torque) = (Vec2.Zero, 0);
        Carrier!.Remove();
        Carrier = null;
        Simulation.NoteRestructuring();
    }

    // One bad number would spread through every joint and contact, and then abort the solver.
    private static void RequireFinite(bool isFinite)
    {
        if (!isFinite)
        {
            throw new ArgumentException("A body was given a value that is not a finite number.");
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return;
        }

        setting = value;
        Configure();
    }

    private void Configure()
    {
        if (Carrier?.Solid is not { } solid)
        {
            return;
        }

        solid.BodyType = Kind switch
        {
            BodyKind.Dynamic => SolverBodyType.Dynamic,
            BodyKind.Kinematic => SolverBodyType.Kinematic,
            _ => SolverBodyType.Static,
        };
        solid.IgnoreGravity = GravityScale != 1;
        solid.LinearDamping = Drag;
        solid.AngularDamping = AngularDrag;
        solid.FixedRotation = FreezeRotation;
        solid.IsBullet = Bullet;
        solid.Awake = Kind != BodyKind.Static;
        isMassStale = true;
    }

    /// <summary>Spreads the mass evenly over the solid shapes, or over the triggers when there are no others.</summary>
    private void SpreadMass(SolverBody solid)
    {
        isMassStale = false;
        var (solidArea, triggerArea) = (0f, 0f);
        for (var i = 0; i < solid.FixtureList.Count; i++)
        {
            var fixture = solid.FixtureList[i];
            (fixture.IsSensor ? ref triggerArea : ref solidArea) += fixture.Shape.MassData.Area;
        }

        var area = solidArea > 0 ? solidArea : triggerArea;
        for (var i = 0; i < solid.FixtureList.Count; i++)
        {
            var fixture = solid.FixtureList[i];
            fixture.Shape.Density = area > 0 && fixture.IsSensor == (solidArea == 0) ? Mass / area : 0;
        }

        solid.ResetMassData();
        if (MassShift != default)
        {
            solid.LocalCenter += (MassShift * Node.ApparentScale).ToSolver();
        }

        if (area == 0)
        {
            solid.Mass = Mass;
        }

        // The solver states inertia about the body's origin.
        var inertia = area > 0 ? solid.Inertia - Mass * solid.LocalCenter.LengthSquared() : Mass;
        if (CentreOfMass is { } centre)
        {
            solid.LocalCenter = (centre * Node.ApparentScale).ToSolver();
        }

        if (!FreezeRotation && (area == 0 || InertiaScale != 1))
        {
            solid.Inertia = inertia * InertiaScale + Mass * solid.LocalCenter.LengthSquared();
        }
    }
}
