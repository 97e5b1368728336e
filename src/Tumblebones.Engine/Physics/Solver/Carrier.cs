namespace Tumblebones.Engine;

/// <summary>A solver body tied to a node. It serves a <see cref="Body"/>, or a collider that has none.</summary>
[Transient]
internal sealed class Carrier
{
    // A node that goes further than this in one step was put there; it did not travel.
    private const float LongestSweep = 3;
    private const float WidestSweep = 60;

    private int seenVersion;
    private Pose seen;
    private Pose beforeStep;
    private Pose afterStep;
    private bool hasStepped;
    private bool wasMoved;
    private bool isSweeping;
    private bool isDriven;

    public Carrier(Node node, Body? body, SolverBodyType type)
    {
        Node = node;
        Body = body;
        See();
        Solid = Simulation.World.CreateBody(seen.Position.ToSolver(), seen.Angle * Maths.ToRadians, type);
        beforeStep = afterStep = seen;
        Simulation.Add(this);
    }

    public Node Node { get; }
    public Body? Body { get; }
    public SolverBody Solid { get; }
    public bool IsRemoved { get; private set; }

    /// <summary>How often the node was moved by something other than the simulation.</summary>
    public int Placings { get; private set; }

    /// <summary>Nodes above this one; parents are written back first.</summary>
    public int Depth { get; set; }

    public bool IsDynamic => Solid.BodyType == SolverBodyType.Dynamic;

    /// <summary>From the world to the solver body's space, which is never scaled or mirrored.</summary>
    public Affine WorldToBody
    {
        get
        {
            var axis = Vec2.FromAngle(seen.Angle);
            return new Affine(axis, axis.Perpendicular, seen.Position).Inverse;
        }
    }

    private Pose SolverPose => new(Solid.Position.ToVec2(), Solid.Rotation * Maths.ToDegrees);
    private bool IsStill => Solid.LinearVelocity == SolverVector.Zero && Solid.AngularVelocity == 0;

    public void Remove()
    {
        WakeNeighbours();
        IsRemoved = true;
        Simulation.World.Remove(Solid);
        Simulation.Remove(this);
        if (Body is not null)
        {
            Node.ClearDrawLag();
        }
    }

    /// <summary>Puts the solver body where the game has put the node.</summary>
    public void Follow()
    {
        if (Node.PoseVersion == seenVersion)
        {
            return;
        }

        var earlier = seen;
        See();
        if (seen == earlier || !seen.Position.IsFinite || !float.IsFinite(seen.Angle))
        {
            return;
        }

        Place(seen);
        Placings++;
        wasMoved = true;
        WakeNeighbours();
        if (Solid.BodyType != SolverBodyType.Static)
        {
            Solid.Awake = true;
        }
    }

    public void BeginStep()
    {
        if (wasMoved && hasStepped)
        {
            TrySweep();
        }

        (wasMoved, hasStepped) = (false, true);
        if (Body is null)
        {
            return;
        }

        isDriven = IsDynamic || !(isSweeping || IsStill);
        beforeStep = SolverPose;
        Body.ApplyForces(Solid);
    }

    public void EndStep()
    {
        if (isSweeping)
        {
            isSweeping = false;
            Solid.LinearVelocity = SolverVector.Zero;
            Solid.AngularVelocity = 0;
        }

        afterStep = SolverPose;
        if (!isDriven || (afterStep == beforeStep && Node.PoseVersion == seenVersion))
        {
            return;
        }

        Node.Position = afterStep.Position;
        Node.ApparentAngle = afterStep.Angle;
        See();
    }

    /// <summary>Draws the node part of the way back to where it was before the last step.</summary>
    public void ShowLag(float share)
    {
        if (Body is null)
        {
            return;
        }

        if (isDriven && !wasMoved && Node.PoseVersion == seenVersion)
        {
            Node.SetDrawLag((beforeStep.Position - afterStep.Position) * share, (beforeStep.Angle - afterStep.Angle) * share);
        }
        else
        {
            Node.ClearDrawLag();
        }
    }

    /// <summary>Replays a move made through the node as a velocity over this step, so that it pushes what it meets.</summary>
    private void TrySweep()
    {
        var shift = seen.Position - afterStep.Position;
        var turn = Maths.TurnBetween(afterStep.Angle, seen.Angle);
        var canSweep = Body is null || (Body.Kind == BodyKind.Kinematic && IsStill);
        if (!canSweep || shift.Length > LongestSweep || MathF.Abs(turn) > WidestSweep)
        {
            return;
        }

        isSweeping = true;
        Solid.BodyType = SolverBodyType.Kinematic;
        Place(new Pose(afterStep.Position, seen.Angle - turn));
        Solid.LinearVelocity = (shift / Clock.Step).ToSolver();
        Solid.AngularVelocity = turn * Maths.ToRadians / Clock.Step;
    }

    private void See() =>
        (seen, seenVersion) = (new Pose(Node.Position, Maths.TurnBetween(0, Node.ApparentAngle)), Node.PoseVersion);

    private void Place(Pose pose)
    {
        using var reading = PhysicsMeter.Measure();
        var position = pose.Position.ToSolver();
        Solid.SetTransformIgnoreContacts(ref position, pose.Angle * Maths.ToRadians);
    }

    private void WakeNeighbours()
    {
        for (var edge = Solid.ContactList; edge is not null; edge = edge.Next)
        {
            if (edge.Other.BodyType == SolverBodyType.Dynamic)
            {
                edge.Other.Awake = true;
            }
        }
    }

    private readonly record struct Pose(Vec2 Position, float Angle);
}
