namespace Tumblebones.Game;

/// <summary>The boss's missile: it climbs, then dives at the player and explodes beside them. Each is used once.</summary>
public sealed class Missile : ExplosibilityObject, IDroppableObject
{
    private const float ClimbSeconds = 0.5f;
    private const float ClimbPerStep = 2;
    private const float DivePerStep = 1;
    private const float SquaredFuseDistance = 10;
    private const float BlastForce = 99;

    private static readonly Vec2 Zenith = new(0, 9999);

    public SoundItem launchSound = null!;

    private Node? target;
    private float upTime;

    public override SceneObjectType type => SceneObjectType.BossAttack;
    public bool isGeneratorTarget { get; set; }

    // It is made in flight and never used again, so there is nothing to arm, reset or hand over.
    public override void Activate() { }
    public override void ResetState() { }
    public void GeneratorInit(Vec2 position, float speed, float force, float torque) { }

    protected override void OnEnable()
    {
        target = Round?.playerPhysics.OrNull()?.Node;
        PlaySound(launchSound);
    }

    protected override void OnFrame()
    {
        if (target.OrNull() is not { } aim)
        {
            Vanish();
        }
        else if ((aim.Position - Node.Position).LengthSquared <= SquaredFuseDistance)
        {
            Vanish();
            Explosion(BlastForce);
        }
    }

    protected override void OnPhysicsStep()
    {
        upTime += Clock.Step;
        if (upTime < ClimbSeconds)
        {
            FlyTowards(Zenith, ClimbPerStep);
        }
        else if (target.OrNull() is { } aim)
        {
            FlyTowards(aim.Position, DivePerStep);
        }
    }

    private void FlyTowards(Vec2 point, float distance)
    {
        var direction = (point - Node.Position).Unit;
        Node.Angle = direction.Angle;
        rigid.Velocity = direction * (distance / Clock.Step);
    }

    private void Vanish()
    {
        Node.Active = false;
        Node.Destroy();
    }
}
