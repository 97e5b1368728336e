/*
 * Adds a cycle of swelling and shrinking to the drifting patrol. Live runs one timer for both
 * phases, and RefreshScale fits the collider, skin and thorns to the same fraction. The flag
 * isDistend turns over only when a change of size is complete, and OnContactBegin goes by that
 * flag, so a puffer that is still swelling can be knocked away and one that is still shrinking
 * still bounces.
 */
namespace Tumblebones.Game;

/// <summary>Inflates and deflates by turns. Inflated it bounces the player off; otherwise it is knocked away.</summary>
public sealed class Puffer : DriftingCreature
{
    public const float NormalRadius = 2.62f;
    public const float DistendRadius = 3.4f;
    public const float NormalThorn = 0.65f;

    private const float DistendThorn = 1;
    private const float ForceBase = 50;
    private const float SwellRate = 5;

    [SceneEditorFloat(0.5f, 1.5f, "力量", sort = 1)]
    public float force = 1;

    [SceneEditorFloat(0.5f, 3, "浮动范围", sort = 2)]
    public float floatRange = 1.5f;

    /// <summary>It stays inflated for a second more than this.</summary>
    [SceneEditorFloat(2, 6, "膨胀持续时间", sort = 3, IsPositive = true)]
    public float duration = 4.5f;

    [SceneEditorFloat(0.5f, 5, "膨胀触发间隔", sort = 4, IsPositive = true)]
    public float interval = 3;

    public List<Node> thorns = [];

    /// <summary>The picture of the body, which swells with the collider.</summary>
    public Node skin = null!;

    public CircleShape circleCollider = null!;
    public SoundItem bounceSound = null!;

    private float timer;

    public bool isDistend { get; private set; }
    public override SceneObjectType type => SceneObjectType.Puffer;

    protected override float BobHeight => floatRange;

    public override void ResetState()
    {
        base.ResetState();
        SetDistend(false);
        RefreshScale(0);
    }

    protected override void Live()
    {
        base.Live();
        timer += Clock.Delta;
        var overdue = timer - (isDistend ? duration : interval);
        if (overdue <= 0)
        {
            return;
        }

        // With an interval of 3 it swells from 3 to 3.2 seconds. With a duration of 4.5 the clamp
        // holds it at full size until 5.3, and it then shrinks until 5.5.
        var lerp = Maths.Clamp01(SwellRate * (isDistend ? 1 - overdue : overdue));
        RefreshScale(lerp);
        // The exact comparison works because the clamp returns exactly 0 or 1 at its limits.
        if (lerp != (isDistend ? 0 : 1))
        {
            return;
        }

        timer = 0;
        SetDistend(!isDistend);
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (isDead || !Round.isActiva)
        {
            return;
        }

        if (isDistend)
        {
            // The velocity is replaced, not added to, so the player leaves at 50 for a force of 1
            // however fast the approach was.
            Player.SetVelocity((Player.Node.Position - Node.Position).Unit * (force * ForceBase));
            FxManager.instance.ShowFx(effect, contact.Point);
            PlaySound(bounceSound);
        }
        else
        {
            KnockAway(contact.Other);
        }

        // Neither branch changes isDistend, so the task always matches what has just happened.
        ReportHit(isDistend ? MapTaskType.Puffer : MapTaskType.HitPuffer);
    }

    private void SetDistend(bool value)
    {
        isDistend = value;
        animator.Set("Distend", value);
    }

    private void RefreshScale(float lerp)
    {
        circleCollider.Radius = Maths.Lerp(NormalRadius, DistendRadius, lerp);
        // The skin is scaled by the collider's own growth so that the two keep together. At a
        // fraction of 0.5 the radius is 3.01 and the skin about 1.15.
        skin.LocalScale = Vec3.One * (circleCollider.Radius / NormalRadius);
        foreach (var thorn in thorns)
        {
            thorn.LocalScale = Vec3.One * Maths.Lerp(NormalThorn, DistendThorn, lerp);
        }
    }
}
