namespace Tumblebones.Engine;

/// <summary>The words in which templates give a node a body, shapes and joints. Each gives back the node.</summary>
public static class PhysicsBuilding
{
    extension(Node node)
    {
        public Node Dynamic(float mass = 1, float gravityScale = 1, bool bullet = false) =>
            node.Rigid(BodyKind.Dynamic, mass, gravityScale, bullet);

        /// <summary>The mass and the gravity count once the game makes the body dynamic.</summary>
        public Node Kinematic(float mass = 1, float gravityScale = 1, bool bullet = false) =>
            node.Rigid(BodyKind.Kinematic, mass, gravityScale, bullet);

        public Node Rigid(BodyKind kind, float mass = 1, float gravityScale = 1, bool bullet = false) =>
            node.Add<Body>(body => (body.Kind, body.Mass, body.GravityScale, body.Bullet) = (kind, mass, gravityScale, bullet));

        /// <summary>Sets the drags of the node's body.</summary>
        public Node Dragged(float drag, float angularDrag) =>
            node.With(n => (n.Get<Body>().Drag, n.Get<Body>().AngularDrag) = (drag, angularDrag));

        public Node Solid(float width, float height, float x = 0, float y = 0) =>
            node.Add<BoxShape>(box => (box.Size, box.Offset) = (new Vec2(width, height), new Vec2(x, y)));

        public Node SolidCircle(float radius, float x = 0, float y = 0) =>
            node.Add<CircleShape>(circle => (circle.Radius, circle.Offset) = (radius, new Vec2(x, y)));

        public Node SolidCapsule(Vec2 from, Vec2 to, float radius) =>
            node.Add<CapsuleShape>(capsule => (capsule.From, capsule.To, capsule.Radius) = (from, to, radius));

        public Node SolidPolygon(params Vec2[] points) => node.Add<PolygonShape>(polygon => polygon.Points = points);
        public Node SolidEdge(params Vec2[] points) => node.Add<EdgeShape>(edge => edge.Points = points);

        public Node Trigger(float width, float height, float x = 0, float y = 0) => node.Solid(width, height, x, y).AsTrigger();
        public Node TriggerCircle(float radius, float x = 0, float y = 0) => node.SolidCircle(radius, x, y).AsTrigger();
        public Node TriggerPolygon(params Vec2[] points) => node.SolidPolygon(points).AsTrigger();

        /// <summary>Makes a trigger of the shape that was added last.</summary>
        public Node AsTrigger() => node.With(n => n.Components.OfType<Collider>().Last().IsTrigger = true);

        /// <summary>Gives all the node's shapes so far a surface.</summary>
        public Node Surface(float friction, float bounce = 0)
        {
            foreach (var collider in node.Components.OfType<Collider>())
            {
                (collider.Friction, collider.Bounce) = (friction, bounce);
            }

            return node;
        }

        /// <summary>Joints sit at the node's origin. The other node must have its body already; null is the world.</summary>
        public Node Joined<T>(Node? to, Action<T>? setUp = null) where T : Joint, new() => node.Add<T>(joint =>
        {
            joint.Connected = to?.Get<Body>();
            setUp?.Invoke(joint);
        });

        public Node Weld(Node? to, float breakForce = float.PositiveInfinity) =>
            node.Joined<Weld>(to, weld => weld.BreakForce = breakForce);
        public Node Hinge(Node? to) => node.Joined<Hinge>(to);
        public Node Hinge(Node? to, float min, float max) => node.Joined<Hinge>(to, hinge => hinge.SetLimits(min, max));

        /// <summary>A limited hinge whose owner mirrors the limits, and which resists turning with a torque.</summary>
        public Node Limb(Node to, float min, float max, float friction = 0) => node.Joined<Hinge>(to, hinge =>
        {
            hinge.SetLimits(min, max);
            (hinge.ownerMirrorsLimits, hinge.MotorOn, hinge.MaxMotorTorque) = (true, friction > 0, friction);
        });

        public Node Axle(Node to, float maxMotorTorque = 1000, float breakForce = float.PositiveInfinity) =>
            node.Joined<Axle>(to, axle => (axle.MaxMotorTorque, axle.BreakForce) = (maxMotorTorque, breakForce));
    }
}
