/*
 * Runs a fuse that can be lit once per reset. OnContactBegin accepts a hard enough contact with
 * the player and starts PressDown, which sinks the lamp, waits, hides the node and calls the base
 * explosion. pressDownCorou stays set after the routine has ended, and so blocks further presses
 * until ResetState clears it. ResetState relies on the lamp position and the collider that
 * OnCreate picks up.
 */
namespace Tumblebones.Game;

/// <summary>A land mine. A hard landing of the figure presses its lamp down, and a second later it blows up.</summary>
public sealed class Mine : ExplosibilityObject
{
    private const float LampMinY = 1;
    private const float BaseForce = 300;
    private const float BaseThreshold = 15;
    private const float FuseSeconds = 1;
    private const int PreloadedEffects = 3;

    private static readonly MapTaskType[] Detonations = [MapTaskType.DetonateMine, MapTaskType.DetonateAllMine];

    public Node lamp = null!;
    public Animator animator = null!;
    public SoundItem pressSound = null!;

    private Vec3 lampOriginPos;
    private Routine? pressDownCorou;
    private CircleShape circleCollider = null!;

    public override SceneObjectType type => SceneObjectType.Mine;

    protected override ReadOnlySpan<MapTaskType> DetonationTasks => Detonations;

    /// <summary>A mine is always armed.</summary>
    public override void Activate() { }

    public override void ResetState()
    {
        isExploded = false;
        circleCollider.Enabled = true;
        animator.Set("Press", false);
        lamp.LocalPosition3 = lampOriginPos;
        Node.Active = true;
        // Without this, a fuse lit before the reset would still blow the mine up after it.
        StopRoutines();
        pressDownCorou = null;
    }

    public IEnumerator<Wait> PressDown(float speed)
    {
        animator.Set("Press", true);
        PlaySound(pressSound);
        // The lamp sinks at the speed of the impact: at 10 units a second, one that stands 0.5
        // above LampMinY takes about 0.05 seconds. The Max stops it exactly at the limit, which
        // ends the loop.
        while (lamp.LocalPosition is { Y: > LampMinY } place)
        {
            lamp.LocalPosition = place with { Y = MathF.Max(LampMinY, place.Y - speed * Clock.Delta) };
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(FuseSeconds);
        // No yield separates the hiding from the explosion, so both happen in the same step of the
        // routine.
        Node.Active = false;
        Explosion(force * BaseForce);
    }

    protected override void OnCreate()
    {
        lampOriginPos = lamp.LocalPosition3;
        circleCollider = Node.Get<CircleShape>();
        PreloadEffect(PreloadedEffects);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (pressDownCorou is not null || !contact.IsPlayer() || !IsSetOffBy(contact, BaseThreshold))
        {
            return;
        }

        circleCollider.Enabled = false;
        pressDownCorou = Run(PressDown(contact.RelativeVelocity.Length));
    }
}
