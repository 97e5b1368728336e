/*
 * Names the physics library's types for the whole project through global aliases, and converts
 * vectors, boxes and fixtures between the library and the engine.
 */
global using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
global using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
global using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
global using SolverFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
global using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
global using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
global using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumblebones.Engine;

/// <summary>Conversions to and from the physics library, whose type names are aliased here because several equal ours.</summary>
internal static class SolverTypes
{
    public static SolverVector ToSolver(this Vec2 vector) => new(vector.X, vector.Y);
    public static Vec2 ToVec2(this SolverVector vector) => new(vector.X, vector.Y);
    /// <summary>
    /// Relies on the fixture's Tag holding its collider: an object of another type makes the cast
    /// throw.
    /// </summary>
    public static Collider Collider(this SolverFixture fixture) => (Collider)fixture.Tag;

    public static Rect Bounds(this SolverFixture fixture)
    {
        // Worked out from the body's present pose rather than read from the broad phase, whose
        // stored boxes are enlarged.
        var pose = fixture.Body.GetTransform();
        fixture.Shape.ComputeAABB(out var box, ref pose, 0);
        return Rect.Between(box.LowerBound.ToVec2(), box.UpperBound.ToVec2());
    }
}
