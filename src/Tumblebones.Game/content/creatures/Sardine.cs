/*
 * Steers one fish while it lives and throws it clear once it is hit. OnFrame blends the way to the
 * group's target with the direction from GetGroupDirection, while OnPhysicsStep takes over after
 * death. The living fish share the group's list and target point, and a fish leaves that list when
 * it dies. Init must run before the first frame, because the steering reads the group.
 */
namespace Tumblebones.Game;

/// <summary>One fish of a <see cref="SardineGroup"/>. It keeps its distance from its neighbours and swims their way.</summary>
public sealed class Sardine : MapComponent
{
    public const float MinDistance = 2;

    private const float BaseSpeed = 7.5f;
    private const float TurnRate = 10;
    private const float Alignment = 0.75f;
    private const float ArrivalDistance = 3;
    private const float FatalSpeed = 5;
    private const float FastestDrift = 35;
    private const float DeadSpin = 180;

    public SpriteView picture = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private SardineGroup group = null!;
    private Vec2 vel;

    public Vec2 direction { get; private set; }
    public bool isDead { get; private set; }

    public void Init(SardineGroup group)
    {
        (this.group, isDead) = (group, false);
        Node.Active = true;
    }

    public Vec2 GetGroupDirection()
    {
        var (separation, heading) = (Vec2.Zero, Vec2.Zero);
        foreach (var other in group.sardines)
        {
            var away = Node.Position - other.Node.Position;
            // The list holds this fish too, at distance zero, so its own direction is part of the
            // heading.
            if (away.Length >= MinDistance)
            {
                continue;
            }

            // The push weakens with distance: at 0.5 its weight is 0.75, and at 2 it would be
            // nothing.
            separation += away.Unit * (1 - away.Length / MinDistance);

            // Fish are longer than they are high.
            separation.X *= 2;
            heading += other.direction;
        }

        return (separation + heading * Alignment).Unit;
    }

    protected override void OnFrame()
    {
        if (isDead)
        {
            return;
        }

        var toTarget = group.targetPoint - Node.Position;
        // The fish turns by a share of the remaining angle, a fifth in a frame of 0.02 seconds.
        // The clamp stops a long frame from turning it past the target.
        Node.Angle += Maths.TurnBetween(Node.Angle, toTarget.Angle) * Maths.Clamp01(TurnRate * Clock.Delta);
        // Keeps the picture from being upside down when the fish points left.
        picture.flipY = Node.Right.X < 0;

        // The group's direction counts this fish's own, so that is set first.
        direction = toTarget.Unit;
        direction = (direction + GetGroupDirection()).Unit;
        Node.Position += direction * (BaseSpeed * group.speed * Clock.Delta);
        if (toTarget.Length < ArrivalDistance)
        {
            // The first fish to come within 3 of the target picks a new one for the whole school.
            group.RandomTargetPoint();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!isDead)
        {
            return;
        }

        Node.Position += vel * Clock.Step;
        Node.Angle += DeadSpin * Clock.Step;
        GameUtillity.HideWhenUnseen(Node);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        // A collider without a body counts as standing still and so cannot kill.
        var pace = other.Body?.Velocity.Length ?? 0;
        if (isDead || pace <= FatalSpeed)
        {
            return;
        }

        isDead = true;
        // Its neighbours stop steering by it from here on.
        group.sardines.Remove(this);
        // The flight takes the hitter's pace but no more than 35, and then keeps that velocity
        // until the fish is hidden.
        vel = (Node.Position - other.Node.Position).Unit * MathF.Min(pace, FastestDrift);
        FxManager.instance.ShowFx(effect, Node.Position);
        PlaySound(sound);
        if (other.IsPlayer() || other.IsVehicle())
        {
            Hits.Report(SceneObjectType.Sardine, MapTaskType.Sardine);
        }
    }
}
