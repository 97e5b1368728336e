/*
 * Grows a beam segment by moving its head in physics steps, with the collider and the picture
 * refitted by Refresh. A segment that meets ground takes its length off the transmitter's shared
 * usableLength and asks it for the next segment; one that has used up what is left just stops.
 * Finished segments stay in place and go on hurting until the transmitter closes its pool.
 */
namespace Tumblebones.Game;

/// <summary>One straight piece of a beam. It grows until it meets terrain, and throws a spine that crosses it.</summary>
public sealed class Laser : MapComponent
{
    private const float BaseSpeed = 50;
    private const float BaseForce = 100;
    private const float HitInterval = 1;
    private const float ProbeLength = 0.01f;
    private const int ProbeTurns = 8;
    private const float ProbeTurn = 180f / ProbeTurns;
    private const float LeastLength = 0.1f;

    /// <summary>The growing end.</summary>
    public Node head = null!;

    /// <summary>The visible beam, one unit long at scale 1.</summary>
    public Node ray = null!;

    private BoxShape boxCollider = null!;
    private LaserTransmitter laserTransmitter = null!;
    private Vec2 origin;
    private float speed;
    private float force;
    private bool isLaunching;
    private Moment hitTime;

    public float Length => Vec2.Distance(origin, head.Position);

    public void Launch(float speed, float force, Vec2 position, Vec2 direction, bool isReversal, LaserTransmitter transmitter)
    {
        (this.speed, this.force, laserTransmitter, origin, isLaunching) = (speed, force, transmitter, position, true);

        // Undoes the transmitter's mirroring.
        Node.SetScaleX(!isReversal);
        (Node.Position, Node.Right, head.LocalPosition) = (position, direction, Vec2.Zero);
        Node.Active = true;
        Refresh();
    }

    /// <summary>Not a mirror's bounce: the first free way, turning counter-clockwise from square to the beam.</summary>
    public Vec2 CalcReflectionDirection(Vec2 point, Vec2 normal)
    {
        // For a beam going right onto an upright wall, an upward perpendicular has a dot product
        // of 0 with the normal and counts as blocked. One turn of 22.5 degrees raises it to about
        // 0.38, which passes if the probe is clear. After eight turns the direction is returned
        // untested.
        var direction = Node.Right.Perpendicular;
        for (var turns = 0; turns < ProbeTurns && IsBlocked(point, normal, direction); turns++)
        {
            direction = direction.Rotated(ProbeTurn);
        }

        return direction;
    }

    public void Refresh()
    {
        // Length is in world units while the sizes below are local, so the scale is divided out;
        // the floor prevents division by zero.
        var length = Length / MathF.Max(MathF.Abs(Node.WorldScale.X), LeastLength);
        // The collider is shorter than the picture: a local length of 10 gives a size of 9 centred
        // at 5, leaving half a unit free at both ends.
        boxCollider.Size = boxCollider.Size with { X = MathF.Max(length - 1, LeastLength) };
        boxCollider.Offset = new Vec2(length / 2, 0);
        ray.LocalScale = new Vec3(MathF.Max(length, LeastLength), 1, 1);
    }

    protected override void OnCreate() => boxCollider = Node.Get<BoxShape>();

    protected override void OnPhysicsStep()
    {
        if (!isLaunching)
        {
            return;
        }

        var growth = speed * BaseSpeed * Clock.Step;
        // Probes just the stretch that this step would add, before the head moves, so the beam
        // cannot grow past a wall unnoticed.
        if (Physics.Raycast(head.Position, Node.Right, growth, Definition.groundMask) is { Hit: true } wall)
        {
            Bounce(wall);
        }
        else if (Length >= laserTransmitter.usableLength)
        {
            isLaunching = false;
        }
        else
        {
            head.Position += Node.Right * growth;
        }

        Refresh();
    }

    /// <summary>
    /// Begin and stay share one handler, so a player who remains in the beam is hit again whenever
    /// HitInterval has passed. The interval is kept per segment.
    /// </summary>
    protected override void OnOverlapBegin(Collider other) => OnOverlapStay(other);

    protected override void OnOverlapStay(Collider other)
    {
        if (hitTime.Age <= HitInterval || !other.IsPlayerPary(BodyType.Spine))
        {
            return;
        }

        hitTime.Mark();
        Player.SetVelocity(Node.Right * force * BaseForce);
        Hits.Report(SceneObjectType.Laser, MapTaskType.ReflectiveLaser);
    }

    /// <summary>Terrain may be a hollow outline, inside which a probe meets nothing, so the normal counts too.</summary>
    private static bool IsBlocked(Vec2 point, Vec2 normal, Vec2 direction) =>
        Vec2.Dot(direction, normal) < ProbeLength
        || Physics.Raycast(point + direction * ProbeLength, direction, ProbeLength, Definition.groundMask).Hit;

    private void Bounce(RayHit wall)
    {
        var direction = CalcReflectionDirection(wall.Point, wall.Normal);
        laserTransmitter.usableLength -= Length;
        // Starts the next segment slightly off the wall, so that its first probe does not begin on
        // the surface just hit. The budget is reduced beforehand: 100 with a bounce after 30
        // leaves 70.
        laserTransmitter.CreateLaser(MathUtility.MoveVector(wall.Point, direction, ProbeLength), direction);
        isLaunching = false;
        head.Position = wall.Point;
    }
}
