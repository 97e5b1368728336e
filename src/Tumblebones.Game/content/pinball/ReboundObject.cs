/*
 * OnContactBegin does all the work: it takes the direction of the relative velocity, turns it
 * according to reboundType and shoves the other side that way. Speed plays no part, so slow and
 * fast arrivals get the same push of force * 100. The single time mark is shared by everything
 * that touches the bumper.
 */
namespace Tumblebones.Game;

/// <summary>A bumper, which sends whatever hits it back the way it came, or mirrors it off its face.</summary>
public sealed class ReboundObject : SceneObjectBase
{
    private const float BaseForce = 100;
    private const float HitInterval = 0.15f;
    private const int PreloadedEffects = 3;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    public ReboundType reboundType;
    public Node fx = null!;
    public Animator? animator;
    public SoundItem sound = null!;

    private Moment time;

    public enum ReboundType
    {
        Reverse = 0,

        /// <summary>Off a face that looks along the object's right axis.</summary>
        Refraction = 1,
    }

    /// <summary>
    /// The X scale is the only store of the facing, so loading a map, which sets this property,
    /// mirrors the object at once.
    /// </summary>
    [SceneEditorBool("方向", "左", "右", sort = 3)]
    public bool toLeft { get => Node.LocalScale.X < 0; set => SetDirection(value); }

    public override SceneObjectType type => SceneObjectType.ReboundObject;

    public override void Activate() { }
    public override void ResetState() { }
    public void SetDirection(bool isLeft) => Node.SetScaleX(!isLeft);

    protected override void OnCreate() => FxManager.instance.Preloading(fx, PreloadedEffects);

    protected override void OnContactBegin(Contact contact)
    {
        if (!Round.isActiva || !time.TryMark(HitInterval))
        {
            return;
        }

        var arrival = contact.RelativeVelocity.Unit;
        // With the right axis at (1, 0), an arrival of (0.6, -0.8) leaves as (-0.6, 0.8) when
        // reversed and as (-0.6, -0.8) when reflected. Mirroring the object does not alter a
        // reflection, since an axis and its opposite reflect alike.
        var departure = reboundType == ReboundType.Reverse ? -arrival : Vec2.Reflect(arrival, Node.Right);
        contact.Other.Shove(departure * force * BaseForce);
        // Other things still set off the animation, effect and sound, but are not reported.
        if (contact.IsPlayer() || contact.Other.IsIntactVehicle())
        {
            ReportHit(MapTaskType.ReboundObject);
        }

        animator?.Enabled = true;
        animator?.Fire("Trigger");
        FxManager.instance.ShowFx(fx, contact.Point);
        PlaySound(sound);
    }
}
