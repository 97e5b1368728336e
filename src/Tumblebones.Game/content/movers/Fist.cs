/*
 * Punch only sets flags; the motion happens in OnFrame, which drives the arm out until it reaches
 * MaxDistance or OnHit lands a blow, then draws it back to zero. Extend turns the current distance
 * into positions and sizes, measured from the rest values that OnCreate records, so OnCreate has
 * to run before the first Extend.
 */
namespace Tumblebones.Game;

/// <summary>A telescopic arm of a <see cref="FistRobot"/>. It punches along its downward axis, one blow a punch.</summary>
public sealed class Fist : MapComponent
{
    private const float BaseSpeed = 15;
    private const float BaseForce = 50;
    private const float MaxDistance = 5;

    public SpriteView arm = null!;
    public BoxShape boxCollider = null!;

    /// <summary>The glove: a child of the arm, at its end.</summary>
    public CollisionArea hitArea = null!;

    public Node fx = null!;
    public SoundItem sound = null!;

    private float force;
    private bool isActiving;
    private bool isLaunching;
    private Vec2 origin;
    private Vec2 slice;
    private Vec2 hitAreaOrigin;
    private float distance;

    /// <summary>
    /// The distance is left alone, so a punch thrown while the arm is drawing back starts from
    /// where the arm is.
    /// </summary>
    public void Punch(float force) => (this.force, isActiving, isLaunching) = (force, true, true);

    public void ResetState()
    {
        (isActiving, isLaunching, fx.Active) = (false, false, false);
        Extend(0);
    }

    protected override void OnCreate()
    {
        (origin, slice, hitAreaOrigin) = (arm.Node.LocalPosition, arm.Size, hitArea.Node.LocalPosition);
        hitArea.onCollisionEnter += OnHit;
    }

    protected override void OnFrame()
    {
        if (!isActiving)
        {
            return;
        }

        Extend(Maths.MoveTowards(distance, isLaunching ? MaxDistance : 0, BaseSpeed * Clock.Delta));
        // This reads isLaunching before the next line clears it, and the frame that reaches 5
        // stays active because the distance is above zero.
        isActiving = isLaunching || distance > 0;
        isLaunching &= distance < MaxDistance;
    }

    private void Extend(float length)
    {
        distance = length;
        arm.Node.LocalPosition = origin + Vec2.Down * (distance / 2);
        arm.Size = boxCollider.Size = slice + Vec2.Up * distance;
        // The glove also inherits the arm's half, so at distance 4 an unscaled arm moves 2 and the
        // glove 4 in all.
        hitArea.Node.LocalPosition = hitAreaOrigin + Vec2.Down * (distance / 2);
    }

    private void OnHit(Contact contact)
    {
        if (!Round.isActiva || !isLaunching)
        {
            return;
        }

        // The robot turns round by its scale, which only the matrix follows.
        var blow = Node.Matrix.Vector(Vec2.Down).Unit * (force * BaseForce);
        if (!contact.Other.TryPunch(blow))
        {
            return;
        }

        // The stroke turns back here, and OnHit ignores contacts until the next Punch. A refused
        // TryPunch returns earlier and leaves the arm going out.
        isLaunching = false;
        fx.Replay();
        PlaySound(sound, contact.Point);
    }
}
