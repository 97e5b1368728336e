/*
 * Runs a cycle of Idle, Up, Down and back to Idle. TriggerOnEnter starts it by recording the rest
 * angle and giving the body a spin; each physics step then compares Raised with the end of the
 * current stroke, and Settle closes the cycle. Only contacts during the upswing push anything.
 */
namespace Tumblebones.Game;

/// <summary>A flipper, which swings up when something comes near and knocks it away.</summary>
public sealed class Baffle : SceneObjectBase
{
    private const float AngularVelocity = 200;
    private const float BaseForce = 25;

    public CollisionArea trigger = null!;

    /// <summary>The top of the swing for a flipper placed level. The swing turns and mirrors with the object.</summary>
    public float targetAngle;

    public SoundItem sound = null!;

    private State state;
    private float initialAngle;
    private Body rigid = null!;

    public enum State
    {
        Idle = 0,
        Up = 1,
        Down = 2,
    }

    public override SceneObjectType type => SceneObjectType.Baffle;

    /// <summary>1 if the upswing is counter-clockwise, else -1.</summary>
    private float Way => Maths.Sign(targetAngle * Node.Matrix.Determinant);

    /// <summary>
    /// Degrees turned from rest, positive in the direction of the upswing. With a rest angle of 30,
    /// a rotation of 10 and Way at -1, it is 20, so Up and Donw need no case for mirrored flippers.
    /// </summary>
    private float Raised => (rigid.Rotation - initialAngle) * Way;

    public override void Activate() { }

    public override void ResetState()
    {
        // A flipper that has never swung has no recorded rest angle, and Settle would turn it to
        // zero.
        if (state != State.Idle)
        {
            Settle();
        }
    }

    public void TriggerOnEnter(Collider other)
    {
        // Requiring Idle also protects initialAngle, which a second trigger in mid-swing would
        // overwrite with a raised angle.
        if (!Round.isActiva || state != State.Idle || other.IsTrigger)
        {
            return;
        }

        if (!other.IsPlayer() && !other.IsVehicle() && !IsSteelBall(other))
        {
            return;
        }

        initialAngle = rigid.Rotation;
        (state, rigid.AngularVelocity) = (State.Up, AngularVelocity * Way);
        PlaySound(sound);
    }

    public void Up()
    {
        if (Raised >= MathF.Abs(targetAngle))
        {
            (state, rigid.AngularVelocity) = (State.Down, -AngularVelocity * Way);
        }
    }

    public void Donw()
    {
        if (Raised <= 0)
        {
            // The steps can carry the flipper a little below rest. Settle writes the exact angle
            // back, so the error does not build up from swing to swing.
            Settle();
        }
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        trigger.onTriggerEnter += TriggerOnEnter;
    }

    protected override void OnPhysicsStep()
    {
        if (state == State.Up)
        {
            Up();
        }
        else if (state == State.Down)
        {
            Donw();
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!Round.isActiva || state != State.Up)
        {
            return;
        }

        var push = Node.Up * BaseForce;
        contact.Other.Shove(push);
        if (contact.IsPlayer())
        {
            Hits.CountTask(MapTaskType.Baffle);
        }
        else if (IsSteelBall(contact.Other))
        {
            // Shove acts only on the player and on vehicles, so the ball is pushed here.
            contact.Other.Body?.AddForce(push);
        }
    }

    private static bool IsSteelBall(Collider other) => other.Node.Name == SteelBallLauncher.BallName;

    private void Settle() => (state, rigid.AngularVelocity, Node.ApparentAngle) = (State.Idle, 0, initialAngle);
}
