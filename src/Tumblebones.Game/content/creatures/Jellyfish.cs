/*
 * Drives a jellyfish from its generator up to a target height. GeneratorInit stores the course and
 * resets the creature, the animation callback then sets its velocity at each stroke, and OnFrame
 * watches for arrival and fades it out. A moving body that overlaps it kills it and flings it off.
 * OnCreate must come first, since ResetState needs the body.
 */
namespace Tumblebones.Game;

/// <summary>Pulses up from its generator, a push with each stroke, and fades away at the target's height.</summary>
public sealed class Jellyfish : MapComponent, IFreeMovableObject
{
    private const float BaseSpeed = 5;

    public SpriteView smi = null!;
    public AnimationCallback animaCb = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private Body rigid = null!;
    private float speed;
    private Vec2 targetPos;
    private bool isDead;
    private bool isArrived;

    public bool isGeneratorTarget { get; set; }

    public void GeneratorInit(float speed, Vec2 target, Vec3 startPosition)
    {
        (this.speed, targetPos, isGeneratorTarget) = (speed, target, true);
        Node.Position3 = startPosition;
        ResetState();
    }

    public void ResetState()
    {
        (isDead, isArrived, smi.tint) = (false, false, Colour.White);
        Node.Active = true;
        Node.Angles = Vec3.Zero;
        // A reused jellyfish would otherwise keep the drift and spin of its last life.
        rigid.Stop();
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        animaCb.callback += OnMotionStart;
    }

    protected override void OnFrame()
    {
        if (isDead)
        {
            GameUtillity.HideWhenUnseen(Node);
        }

        if (!isArrived)
        {
            // Only the height counts, so it arrives even if it is still to one side of the target.
            // The flag stays set until a reset, which also ends the strokes.
            isArrived = Node.Position.Y >= targetPos.Y;
        }
        else if ((smi.Alpha -= Clock.Delta) <= 0)
        {
            // Alpha falls by one a second, so an opaque jellyfish is gone about a second after
            // arriving.
            Node.Active = false;
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (isDead || !Round.isActiva || other.IsTrigger || other.Body is not { } hitter)
        {
            return;
        }

        isDead = true;
        var pace = hitter.Velocity.Length;
        // It flies from the hitter at three quarters of the hitter's speed, plus 5 upwards. A pace
        // of 20 gives 15 away and a spin of 100 + 150 = 250; from a pace of 60 on, the spin stays
        // at 450.
        rigid.Velocity = (Node.Position - hitter.Node.Position).Unit * (pace * 0.75f) + Vec2.Up * 5;
        rigid.AngularVelocity = MathF.Min(300, 5 * pace) + 150;
        FxManager.instance.ShowFx(effect, Node.Position);
        PlaySound(sound);
        if (other.IsPlayer())
        {
            Hits.Report(SceneObjectType.Jellyfish, MapTaskType.Jellyfish);
        }
    }

    private void OnMotionStart()
    {
        if (!isArrived)
        {
            rigid.Velocity = (targetPos - Node.Position).Unit * (speed * BaseSpeed);
        }
    }
}
