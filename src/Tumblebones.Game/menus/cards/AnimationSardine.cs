/*
 * Moves a sardine through two phases told apart by isDead: it wanders and fades in until
 * KnockAwayFrom is called, then flies off spinning, fades out and switches its node off.
 */
namespace Tumblebones.Game;

/// <summary>A sardine that fades in on a theme's page, and swims until something knocks it away.</summary>
public sealed class AnimationSardine : CardWanderer
{
    private const float FadeSpeed = 3.5f;
    private const float KnockedSpeed = 300;
    private const float KnockedSpin = 180;

    public SpriteView smi = null!;
    private Vec2 vel;

    public bool isDead { get; private set; }

    protected override Rect area => Rect.Between((-95, -155), (105, 155));

    public override void Show()
    {
        (isDead, smi.Alpha) = (false, 0);
        base.Show();
    }

    public void KnockAwayFrom(Vec2 point)
    {
        if (!isDead)
        {
            (isDead, vel) = (true, (Node.LocalPosition - point).Unit * KnockedSpeed);
        }
    }

    protected override void OnFrame()
    {
        if (isDead)
        {
            Node.LocalPosition += vel * Clock.Delta;
            Node.LocalAngle += KnockedSpin * Clock.Delta;
            smi.Alpha = Maths.MoveTowards(smi.Alpha, 0, FadeSpeed * Clock.Delta);
            // An inactive node is what AnimationUnderwater looks for when it picks a sardine to
            // show again.
            Node.Active = smi.Alpha > 0;
            return;
        }

        Wander();
        // Mirrors the picture while the sardine heads left, or it would swim upside down.
        smi.flipY = Maths.Cos(Node.LocalAngle) < 0;
        smi.Alpha = Maths.MoveTowards(smi.Alpha, 1, FadeSpeed / 2 * Clock.Delta);
    }
}
