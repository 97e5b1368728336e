/*
 * Lets an object fall, hurt the player and fade away. GeneratorInit or Restore makes it fresh, the
 * first contact of any kind starts the wait, and OnFrame then fades it and switches its node off.
 * Mass follows from the given force, so that force also decides how hard a hit is.
 */
namespace Tumblebones.Game;

/// <summary>A kunai, ball or box that falls on the figure, and fades away a while after it has first hit something.</summary>
public class DropObject : MapComponent, IDroppableObject
{
    private const float BaseSpeed = 3;
    private const float BaseForce = 2.5f;
    private const float FadeWait = 3;
    private const float FadeSpeed = 3;
    private const float HarmlessMomentum = 50;

    public SoundItem? sound;
    public Node? hitEffect;

    private bool isFading;
    private float timer;

    public bool isGeneratorTarget { get; set; }

    /// <summary>
    /// The node's name decides, with Kunai tested before Ball; a name with neither makes it a box.
    /// </summary>
    public SceneObjectType type =>
        Node.Name.Contains("Kunai") ? SceneObjectType.Kunai
        : Node.Name.Contains("Ball") ? SceneObjectType.DropBall
        : SceneObjectType.Box;

    /// <summary>
    /// Fetched on first use, so Restore also works before OnCreate has run.
    /// </summary>
    protected SpriteView sr => field ??= Node.Get<SpriteView>();
    private Body rigid => field ??= Node.Get<Body>();

    public void GeneratorInit(Vec2 position, float speed, float force, float torque)
    {
        Restore();
        (Node.Position3, Node.Angles) = (position.WithZ(0), Vec3.Zero);
        (rigid.Mass, rigid.GravityScale) = (force * BaseForce, speed * BaseSpeed);
        rigid.AddTorque(Dice.Value * torque);
    }

    /// <summary>Makes it opaque, still and untouched again.</summary>
    public void Restore()
    {
        (timer, isFading, sr.tint) = (FadeWait, false, Colour.White);
        rigid.Stop();
    }

    protected override void OnCreate() => Restore();

    protected override void OnContactBegin(Contact contact)
    {
        // Later contacts do not lengthen the wait, as only Restore refills the timer.
        isFading = true;
        if (!contact.IsPlayer())
        {
            return;
        }

        PlaySound(sound);
        // A box counts towards the same task as a ball.
        Hits.CountTask(type == SceneObjectType.Kunai ? MapTaskType.DropKunai : MapTaskType.DropBall);
        Hits.CountForAchievement("DropObjectHit", AchievementType.DropObject);

        var momentum = contact.RelativeVelocity.Length * rigid.Mass;
        // A force of 4 gives a mass of 10, so a hit at speed 5 makes exactly 50 and does no harm,
        // while one at 6 makes 60 and breaks bones.
        if (momentum <= HarmlessMomentum)
        {
            return;
        }

        contact.Other.Fracture(momentum);
        Hits.Score();
        if (hitEffect is not null)
        {
            FxManager.instance.ShowFx(hitEffect, contact.Point);
        }
    }

    protected override void OnFrame()
    {
        if (!isFading || (timer -= Clock.Delta) > 0)
        {
            return;
        }

        sr.Alpha = MathF.Max(0, sr.Alpha - FadeSpeed * Clock.Delta);
        // Restore does not switch the node on again; whoever reuses the object must, as
        // DropTrigger.ResetState does.
        Node.Active = sr.Alpha > 0;
    }
}
