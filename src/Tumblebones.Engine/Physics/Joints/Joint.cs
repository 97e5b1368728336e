namespace Tumblebones.Engine;

/// <summary>
/// Ties the body on its node to another body, or to the world. The two then pass through each other. A joint takes hold in the
/// pose that the bodies have at the next physics step, and keeps that hold through scaling, mirroring and being switched off and
/// on.
/// </summary>
public abstract class Joint : Component
{
    private Vec2? connectedAnchor;
    private bool hasHold;
    private bool heldMirrored;

    [Transient] private Link link;

    /// <summary>The other body; null for the world. Setting it makes the joint take hold anew.</summary>
    public Body? Connected
    {
        get;
        set
        {
            Release();
            (field, connectedAnchor, hasHold) = (value, null, false);
            OnReconnected();
        }
    }

    /// <summary>Where the joint sits, in its node's space. Set it before the joint takes hold.</summary>
    public Vec2 Anchor { get; set; }

    /// <summary>Above this reaction force the joint lets go, tells the components of its node, and is destroyed.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The greatest force with which the joint held during the last step.</summary>
    [field: Transient]
    public float ReactionForce { get; private set; }

    /// <summary>The body that carries the joint.</summary>
    [field: Transient]
    public Body Body => field ??= Node.Get<Body>();

    private protected SolverJoint? Solver { get; private set; }

    /// <summary>The angle between the two bodies at which the joint's own angle is 0, in degrees.</summary>
    private protected float Reference { get; set; }

    private protected float AngleBetweenBodies => Body.Rotation - (Connected?.Rotation ?? 0);
    private protected bool IsMirrored => Node.Matrix.Determinant < 0;

    /// <summary>The joint's angle that a placed pose should be taken to lie nearest to, among those a whole turn apart.</summary>
    private protected virtual float MiddleAngle => 0;

    internal void BeginStep()
    {
        ReactionForce = 0;
        Refresh();
    }

    internal bool BreaksUnderStrain()
    {
        if (Solver is null || !Solver.BodyB.Awake || !(link.Own.IsDynamic || link.Other is { IsDynamic: true }))
        {
            return false;
        }

        // An impact is the same impulse at any step length. Dividing by the true length would make slow motion brittle.
        var force = Solver.GetReactionForce(1 / Simulation.LongestSubStep).Length();
        ReactionForce = MathF.Max(ReactionForce, force);
        if (force <= BreakForce)
        {
            return false;
        }

        Release();
        return true;
    }

    internal void AnnounceBreak()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        for (var i = 0; i < Node.Components.Count && !Node.IsDestroyed; i++)
        {
            Node.Components[i].CallJointBroken(this);
        }

        DestroyNow();
    }

    // A template's own pose says where its joints sit, whatever pose the copy is given next.
    protected override void OnCreate()
    {
        if (Connected is not null)
        {
            connectedAnchor ??= Connected.Node.ToLocal(Node.ToWorld(Anchor));
        }
    }

    protected override void OnEnable() => Simulation.Add(this);

    protected override void OnDisable()
    {
        Simulation.Remove(this);
        Release();
    }

    private protected abstract SolverJoint Create(SolverBody other, SolverBody own, SolverVector otherAnchor,
        SolverVector ownAnchor);

    /// <summary>Hands the settings to the solver's joint, if there is one.</summary>
    private protected abstract void Configure();

    private protected virtual void OnReconnected() { }
    private protected virtual void OnTakenHold() { }
    private protected virtual void OnMirrored() { }

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Configure();
    }

    private protected void Refresh()
    {
        var other = Connected?.Carrier;
        if (!IsRunning || Body.Carrier is not { } own || (Connected is not null && other is null))
        {
            Release();
            return;
        }

        own.Follow();
        other?.Follow();
        var wanted = new Link(own, other, Node.ApparentScale, other?.Node.ApparentScale ?? Vec2.One,
            own.Placings + (other?.Placings ?? 0));
        if (Solver is not null && wanted == link)
        {
            return;
        }

        TakeHold();
        if (Solver is null || other is null || wanted != link with { Placings = wanted.Placings })
        {
            Rebuild(wanted);
        }

        link = wanted;
        Configure();
    }

    private void TakeHold()
    {
        if (!hasHold)
        {
            (hasHold, heldMirrored, Reference) = (true, IsMirrored, AngleBetweenBodies);
            OnTakenHold();
        }
        else if (heldMirrored != IsMirrored)
        {
            (heldMirrored, Reference) = (IsMirrored, -Reference);
            OnMirrored();
        }

        // A node knows its angle only up to whole turns; the solver counts them.
        Reference += 360 * MathF.Round((AngleBetweenBodies - Reference - MiddleAngle) / 360);
    }

    private void Rebuild(Link wanted)
    {
        Release();
        link = wanted;
        var worldAnchor = Node.ToWorld(Anchor);
        var otherAnchor =
            Connected is null ? worldAnchor : (connectedAnchor ??= Connected.Node.ToLocal(worldAnchor)) * wanted.OtherScale;
        using var reading = PhysicsMeter.Measure();
        Solver = Create(wanted.Other?.Solid ?? Simulation.Ground, wanted.Own.Solid, otherAnchor.ToSolver(),
            (Anchor * wanted.OwnScale).ToSolver());
        Simulation.World.Add(Solver);
    }

    private void Release()
    {
        // The solver drops the joints of a body that leaves it.
        if (Solver is not null && !link.Own.IsRemoved && link.Other is not { IsRemoved: true })
        {
            Simulation.World.Remove(Solver);
        }

        Solver = null;
    }

    /// <summary>All that the solver's joint was made from.</summary>
    private readonly record struct Link(Carrier Own, Carrier? Other, Vec2 OwnScale, Vec2 OtherScale, int Placings);
}
