/*
 * Flies a balloon along a patrol with a sine bob until the player overlaps it, then hands it to
 * physics. The switch is isLeaking: while it is false, OnFrame sets the position; once
 * OnOverlapBegin sets it, the body turns dynamic, and OnFrame only watches for the depth at which
 * to hide the node. ResetState makes the airship static, visible and whole again.
 */
namespace Tumblebones.Game;

/// <summary>A bobbing balloon on patrol. The player punctures it, and it spins down out of the map.</summary>
public sealed class Airship : CyclicMotionObject
{
    /// <summary>Its speed, and also how far it bobs.</summary>
    private const float SpeedBase = 2.5f;

    private const float LeakTorque = 15;
    private const float VanishDepth = 5;

    private static readonly Vec3 Taut = new(1, 1, 1);
    private static readonly Vec3 Pinched = new(0.2f, 1, 1);

    /// <summary>The bones of the skin. Their x axes point across the hull.</summary>
    public Node[] bones = [];

    /// <summary>The escaping gas.</summary>
    public Node effect = null!;

    public PolygonShape polygonCollider = null!;
    public SoundItem burstSound = null!;
    public SoundSource audioSource = null!;

    private Body rigid = null!;
    private Node? scaledBone;

    public bool isLeaking { get; private set; }

    public override SceneObjectType type => SceneObjectType.Airship;

    public override void ResetState()
    {
        rigid.Stop();
        rigid.Kind = BodyKind.Static;
        base.ResetState();
        audioSource.Stop();
        isLeaking = effect.Active = false;
        Node.Active = polygonCollider.Enabled = true;
        // Only a punctured airship has a pinched bone; otherwise this does nothing.
        scaledBone?.LocalScale = Taut;
        scaledBone = null;
    }

    public void SetLeak(Vec2 position)
    {
        // The bone nearest the touch is pinched to a fifth of its width. The array must not be
        // empty, or the next line fails.
        scaledBone = bones.MinBy(bone => Vec2.Distance(bone.Position, position))!;
        scaledBone.LocalScale = Pinched;
        effect.SetParent(scaledBone, keepWorldPose: false);
        effect.Active = true;
        audioSource.Play();
        PlaySound(burstSound);
    }

    protected override void OnCreate() => rigid = Node.Get<Body>();

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight) { }

    protected override void OnFrame()
    {
        if (IsEditing)
        {
            return;
        }

        if (!isLeaking)
        {
            Move(speed * SpeedBase * Clock.Delta);
            // The height is set from origin, not added to, so the bob stays within 2.5 of it and
            // cannot drift.
            Node.Position = Node.Position with { Y = origin.Y + SpeedBase * MathF.Sin(Clock.Time) };
        }
        else if (Node.Position.Y < Round.map.bottom - VanishDepth)
        {
            Node.Active = false;
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!Round.isActiva || isLeaking || !other.IsSolidPlayer())
        {
            return;
        }

        isLeaking = true;
        SetLeak(other.Node.Position);
        polygonCollider.Enabled = false;
        rigid.Kind = BodyKind.Dynamic;
        rigid.AddTorque(LeakTorque);
        ReportHit(MapTaskType.Airship);
    }
}
