/*
 * Carries a ragdoll in stages: Activate fades the wings in on the target, StartFlight takes hold
 * of the PlayerPhysics above that target, and OnFrame drives its body until time runs out or the
 * player is no longer running. Follow keeps the wings on the target from the fade-in onwards. Both
 * endings in OnFrame go through ResetState, which lets go of the passenger and returns the wings
 * to their home pose.
 */
namespace Tumblebones.Game;

/// <summary>A pair of wings that unfolds on the ragdoll and carries it along its own up axis for a while.</summary>
public sealed class Wings : MapComponent
{
    public const string FlyingSwitch = "Flying";

    private const float BaseVelocity = 50;
    private const float FadeTime = 0.35f;

    public Node wingLeft = null!;
    public Node wingRight = null!;
    public Node wingLeftFx = null!;
    public Node wingRightFx = null!;
    public SpriteView wingLeftSr = null!;
    public SpriteView wingRightSr = null!;
    public Animator animator = null!;
    public SoundItem sound = null!;

    private float speed;
    private float duration;
    /// <summary>
    /// Counts flight time only: the 0.35 seconds of unfolding are not taken from duration.
    /// </summary>
    private float timer;
    private float defaultSpacing;

    [Transient] private Node? target;
    [Transient] private PlayerPhysics? passenger;
    [Transient] private Tween? sequence;
    [Transient] private TransformReset transReset = null!;

    public bool isFlighting { get; private set; }

    public void Activate(float speed, float duration, Node target, float spacing)
    {
        // Has to come first, because it clears the target that is set next.
        ResetState();
        (this.speed, this.duration, this.target) = (speed, duration, target);
        wingLeftSr.Alpha = wingRightSr.Alpha = 0;
        sequence = FadeIn()
            .With(wingLeft.TweenLocalX(-spacing, FadeTime))
            .With(wingRight.TweenLocalX(spacing, FadeTime))
            .Then(StartFlight);
        PlaySound(sound);
    }

    public void StartFlight()
    {
        // If the target is gone, passenger stays null and the next OnFrame resets the wings.
        passenger = target.OrNull()?.FindAbove<PlayerPhysics>();
        passenger?.rigid.FreezeRotation = true;
        ShowFlight(true);
    }

    public void Follow()
    {
        if (target.IsAlive())
        {
            (Node.Position, Node.Up) = (target!.DrawnPosition, target.Up);
        }
    }

    public void ResetState()
    {
        ShowFlight(false);
        passenger.OrNull()?.rigid.FreezeRotation = false;
        (target, passenger, timer) = (null, null, 0);
        wingLeft.LocalPosition = wingLeft.LocalPosition with { X = -defaultSpacing };
        wingRight.LocalPosition = wingRight.LocalPosition with { X = defaultSpacing };
        transReset.Reset();
        // FadeIn kills the sequence still running, so a StartFlight that was waiting in it cannot
        // begin after the reset.
        sequence = FadeIn();
    }

    protected override void OnCreate()
    {
        transReset = new TransformReset(Node, Space.Self).Record();
        // Taken from the right wing alone. The left one gets the negative, so the home pose has to
        // be symmetrical.
        defaultSpacing = wingRight.LocalPosition.X;
    }

    protected override void OnFrame()
    {
        if (!isFlighting)
        {
            return;
        }

        if (passenger.OrNull() is not { Node.IsRunning: true } player)
        {
            ResetState();
        }
        else if (timer >= duration)
        {
            // Hides the wings before they jump home, where the fade in ResetState shows them
            // again.
            wingLeftSr.Alpha = wingRightSr.Alpha = 0;
            ResetState();
        }
        else
        {
            timer += Clock.Delta;

            // A frozen ragdoll's root would leave without its limbs.
            if (!player.isSleeping)
            {
                player.rigid.Velocity = player.trans.Up * BaseVelocity * speed;
            }
        }
    }

    protected override void OnLateFrame() => Follow();

    private Sequence FadeIn()
    {
        sequence?.Kill();
        return new Sequence(this).Then(wingLeftSr.TweenAlpha(1, FadeTime)).With(wingRightSr.TweenAlpha(1, FadeTime));
    }

    private void ShowFlight(bool isFlying)
    {
        isFlighting = wingLeftFx.Active = wingRightFx.Active = isFlying;
        animator.Set(FlyingSwitch, isFlying);
    }
}
