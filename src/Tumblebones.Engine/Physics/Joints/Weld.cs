using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Tumblebones.Engine;

/// <summary>Keeps two bodies as they were when it took hold.</summary>
public sealed class Weld : Joint
{
    private protected override SolverJoint Create(SolverBody other, SolverBody own, SolverVector otherAnchor,
        SolverVector ownAnchor) =>
        new WeldJoint(other, own, otherAnchor, ownAnchor);

    private protected override void Configure() => (Solver as WeldJoint)?.ReferenceAngle = Reference * Maths.ToRadians;
}
