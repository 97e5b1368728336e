using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tumblebones.Engine;

/// <summary>Sits on a wheel and hangs it on a chassis, with a spring along the chassis's up axis and a motor.</summary>
public sealed class Axle : Joint
{
    public bool MotorOn { get; set => Change(ref field, value); }

    /// <summary>Degrees a second. Positive is clockwise: it drives to the right, mirrored or not.</summary>
    public float MotorSpeed { get; set => Change(ref field, value); }

    public float MaxMotorTorque { get; set => Change(ref field, value); } = 1000;

    /// <summary>Swings a second of the wheel alone on its spring: a light wheel under a heavy load needs more.</summary>
    public float SpringRate { get; set => Change(ref field, value); } = 12;

    public float SpringDamping { get; set => Change(ref field, value); } = 0.9f;

    private protected override SolverJoint Create(SolverBody other, SolverBody own, SolverVector otherAnchor,
        SolverVector ownAnchor) =>
        new WheelJoint(other, own, SolverVector.Zero, other.GetWorldVector(Vec2.Up.ToSolver()))
        {
            LocalAnchorA = otherAnchor,
            LocalAnchorB = ownAnchor,
        };

    private protected override void Configure()
    {
        if (Solver is not WheelJoint joint)
        {
            return;
        }

        joint.MotorEnabled = MotorOn;
        joint.MotorSpeed = -MotorSpeed * Maths.ToRadians;
        joint.MaxMotorTorque = MaxMotorTorque;
        joint.Frequency = SpringRate;
        joint.DampingRatio = SpringDamping;
    }
}
