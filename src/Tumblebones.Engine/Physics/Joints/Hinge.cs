using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tumblebones.Engine;

/// <summary>
/// Lets its body turn about the anchor. Angles are degrees, counter-clockwise as a viewer sees them, and 0 in the pose in which
/// the hinge took hold. A template writes limits about its own pose, unmirrored; taking hold restates them so that they mean the
/// same.
/// </summary>
public sealed class Hinge : Joint
{
    /// <summary>When the hinge takes hold mirrored, its limits are not turned round: its owner does that.</summary>
    public bool ownerMirrorsLimits;

    private float min;
    private float max;
    private float? templateAngle;

    public bool IsLimited { get; set => Change(ref field, value); }
    public float Min => Held.min;
    public float Max => Held.max;
    public float Angle => Held.AngleBetweenBodies - Reference;

    public bool MotorOn { get; set => Change(ref field, value); }

    /// <summary>Degrees a second. At 0 the motor is the hinge's friction.</summary>
    public float MotorSpeed { get; set => Change(ref field, value); }

    public float MaxMotorTorque { get; set => Change(ref field, value); }

    private protected override float MiddleAngle => IsLimited ? (min + max) / 2 : 0;

    private Hinge Held
    {
        get
        {
            Refresh();
            return this;
        }
    }

    private float UnmirroredAngle => (Node.ApparentAngle - (Connected?.Node.ApparentAngle ?? 0)) * (IsMirrored ? -1 : 1);

    /// <summary>Also switches the limits on.</summary>
    public void SetLimits(float lower, float upper)
    {
        (min, max) = (MathF.Min(lower, upper), MathF.Max(lower, upper));
        IsLimited = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Connected is not null)
        {
            templateAngle ??= UnmirroredAngle;
        }
    }

    private protected override void OnReconnected() => templateAngle = null;

    private protected override void OnTakenHold()
    {
        if (templateAngle is { } rest)
        {
            var middle = (min + max) / 2;
            var bend = middle + Maths.TurnBetween(middle, UnmirroredAngle - rest);
            (min, max) = (min - bend, max - bend);
        }

        if (IsMirrored && !ownerMirrorsLimits)
        {
            OnMirrored();
        }
    }

    private protected override void OnMirrored() => (min, max) = (-max, -min);

    private protected override SolverJoint Create(SolverBody other, SolverBody own, SolverVector otherAnchor,
        SolverVector ownAnchor) =>
        new RevoluteJoint(other, own, otherAnchor, ownAnchor);

    private protected override void Configure()
    {
        if (Solver is not RevoluteJoint joint)
        {
            return;
        }

        joint.ReferenceAngle = Reference * Maths.ToRadians;
        joint.SetLimits(min * Maths.ToRadians, max * Maths.ToRadians);
        joint.LimitEnabled = IsLimited;
        joint.MotorEnabled = MotorOn;
        joint.MotorSpeed = MotorSpeed * Maths.ToRadians;
        joint.MaxMotorTorque = MaxMotorTorque;
    }
}
