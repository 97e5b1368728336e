/*
 * Steers a body towards a node and ends in ProjectileBlast. The launcher calls SetDirection, then
 * Launch; from then on OnPhysicsStep turns, drives and times the missile until a contact or the
 * timer calls Explode. OnCreate must come first, since it supplies the body and the transform to
 * return to. ResetState shows the missile again and puts it back at rest for the next launch.
 */
namespace Tumblebones.Game;

/// <summary>Homes in on its target until it meets a figure, a vehicle or the ground, or its time is up.</summary>
public sealed class TrackingMissile : MapComponent
{
    private const float TurningSpeed = 0.15f;
    private const float Delay = 7.5f;
    private const int ExplodesOn = Definition.playerMask | Definition.vehicleMask | Definition.groundMask;

    public float explosionRadius;
    public Node explosionFx = null!;

    /// <summary>Shown in flight: the flame and the solid shape.</summary>
    public Node flight = null!;

    public SoundItem launchSound = null!;

    private float speed;
    private float force;
    private Node? target;
    private bool isExploded;
    private float timer;
    private bool isLaunching;
    private TransformReset transReset = null!;
    private Body rigid = null!;

    /// <summary>Where the nose points in the world, however the missile and its launcher are mirrored.</summary>
    private float Heading
    {
        get => (Node.ToWorld(Vec2.Right) - Node.Position).Angle;
        set
        {
            var ahead = Node.Position + Vec2.FromAngle(value);
            var way = Node.Parent!.ToLocal(ahead) - Node.LocalPosition;
            // The sign takes out the missile's own mirroring. For a heading of 180 with parent and
            // missile both mirrored, the parent turns world left into local right, and the sign
            // turns that into left again, so the local angle is 180, as in SetDirection.
            Node.LocalAngle = (way * Maths.Sign(Node.LocalScale.X)).Angle;
        }
    }

    public void SetDirection(bool toLeft)
    {
        Node.SetScaleX(!toLeft);
        // The angle is stored in transReset too, or the next ResetState would bring back the older
        // one.
        Node.LocalAngles = transReset.angle = new Vec3(0, 0, toLeft ? 180 : 0);
    }

    public void Launch(Node target, float force, float speed)
    {
        (this.target, this.force, this.speed) = (target, force, speed);
        SetFlying(true);
        PlaySound(launchSound);
    }

    public void ResetState()
    {
        (isExploded, timer) = (false, 0);
        Node.Active = true;
        SetFlying(false);
        transReset.Reset();
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        transReset = new TransformReset(Node, Space.Self).Record();
    }

    protected override void OnPhysicsStep()
    {
        if (!isLaunching)
        {
            return;
        }

        var heading = Heading;
        if (target.OrNull() is { } aim)
        {
            // Closes 15% of the remaining turn in each step: 90 degrees off becomes 76.5, then
            // about 65. Once the target is gone, the missile keeps its heading.
            heading += Maths.TurnBetween(heading, (aim.Position - Node.Position).Angle) * TurningSpeed;
        }

        Heading = heading;
        rigid.Velocity = Vec2.FromAngle(heading) * speed;
        timer += Clock.Step;
        if (timer >= Delay)
        {
            Explode();
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        // A vehicle is not on its own layer until it is wrecked.
        if ((ExplodesOn & (1 << contact.Other.Node.Layer)) != 0 || contact.IsVehicle())
        {
            Explode();
        }
    }

    private void SetFlying(bool isFlying)
    {
        isLaunching = flight.Active = isFlying;
        rigid.Kind = isFlying ? BodyKind.Dynamic : BodyKind.Static;
    }

    private void Explode()
    {
        // Several contacts, or a contact and the timer, can end the same flight, and only the
        // first may set off the blast and report a hit.
        if (isExploded)
        {
            return;
        }

        isExploded = true;
        ProjectileBlast.SetOff(
            Node, explosionFx, explosionRadius, force, SceneObjectType.TrackingMissile, MapTaskType.TrackingMissile);
    }
}
