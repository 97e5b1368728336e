/*
 * Flies as two bodies, a head and a shaft, that Throw makes dynamic and ResetState makes static
 * again. The kind of the head doubles as the flag for being in flight: OnFrame counts time and
 * fades the spear just while it is dynamic. The head's first contact with the player strikes and
 * reports, and later ones are ignored until a reset.
 */
namespace Tumblebones.Game;

/// <summary>A thrown spear. Head and shaft fly; the spear's own node stays where its launcher holds it.</summary>
public sealed class Spear : MapComponent
{
    public const float FadeTime = 5;

    public static readonly Vec3 SpearHeadPosition = new(7.73f, 0, 0);

    private const float FractureForce = 500;

    public Body spearHead = null!;

    /// <summary>The shaft: a child of the head, welded to it.</summary>
    public Body spearBody = null!;

    public float force;
    public SoundItem sound = null!;

    private SpriteView headSR = null!;
    private SpriteView bodySR = null!;
    private TransformReset shaftReset = null!;
    private bool isHited;
    private float timer;

    public void Throw(float speed, float force)
    {
        this.force = force;
        spearHead.Kind = spearBody.Kind = BodyKind.Dynamic;
        // The head alone gets the speed; the shaft starts at rest and is drawn along by the weld.
        spearHead.Velocity = spearHead.Node.Right * speed;
        spearBody.Velocity = Vec2.Zero;
    }

    /// <summary>Makes it still, whole and opaque again.</summary>
    public void ResetState()
    {
        (isHited, timer) = (false, 0);
        spearHead.Stop();
        spearBody.Stop();
        spearHead.Kind = spearBody.Kind = BodyKind.Static;
        (spearHead.Node.LocalPosition3, spearHead.Node.LocalAngles) = (SpearHeadPosition, Vec3.Zero);
        // Comes after the head is put back, because the shaft is its child and would be moved
        // along with it.
        shaftReset.Reset();
        headSR.Alpha = bodySR.Alpha = 1;
    }

    public void ChangeCollider(bool isEnable) =>
        spearHead.Node.Get<PolygonShape>().Enabled = spearBody.Node.Get<BoxShape>().Enabled = isEnable;

    protected override void OnCreate()
    {
        spearHead.Node.Get<CollisionArea>().onCollisionEnter += OnHeadContact;
        headSR = spearHead.Node.Get<SpriteView>();
        bodySR = spearBody.Node.Get<SpriteView>();
        // Recorded before any throw and in local space, so the rest pose holds at whatever angle
        // the launcher sets the spear.
        shaftReset = new TransformReset(spearBody.Node, Space.Self).Record();
    }

    protected override void OnFrame()
    {
        if (spearHead.Kind != BodyKind.Dynamic)
        {
            return;
        }

        timer += Clock.Delta;
        // Negative during the first 5 seconds, which the clamp turns into full opacity. At 5.5
        // seconds alpha is 0.5, and past 6 the node is switched off.
        var faded = timer - FadeTime;
        if (faded > 1)
        {
            Node.Active = false;
        }
        else
        {
            headSR.Alpha = bodySR.Alpha = Maths.Clamp01(1 - faded);
        }
    }

    private void OnHeadContact(Contact contact)
    {
        // Contact with terrain does not use up the hit, so a spear that touched the ground first
        // can still strike.
        if (isHited || !contact.IsPlayer())
        {
            return;
        }

        isHited = true;
        contact.Other.Strike(spearHead.Velocity.Unit * force, FractureForce);
        Hits.Report(SceneObjectType.Spear, MapTaskType.Spear);
        PlaySound(sound, contact.Point);
    }
}
