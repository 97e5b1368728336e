namespace Tumblebones.Game;

/// <summary>
/// A move that drives the body straight, without turning, for a time. Using it again meanwhile renews the time.
/// </summary>
public abstract class DashSkill : PlayerSkillBase
{
    public float duration;
    public SoundItem sound = null!;

    private Vec2 dash;
    private float timer;

    public bool isUsingSkill { get; private set; }

    public override void Skill()
    {
        AudioManager.instance.PlaySound(sound);
        timer = 0;
        if (isUsingSkill)
        {
            return;
        }

        dash = Aim();
        SetDashing(true);
    }

    public override void Stop() => timer = duration;

    /// <summary>The velocity of a dash that begins now.</summary>
    protected abstract Vec2 Aim();

    /// <summary>Called as the dash begins and as it ends.</summary>
    protected abstract void Show(bool isDashing);

    /// <summary>Drives the body on; each move calls this at its own beat.</summary>
    protected void Advance()
    {
        if (!isUsingSkill)
        {
            return;
        }

        if (timer >= duration)
        {
            End();
            return;
        }

        timer += Clock.Delta;

        // A doorway holds a sleeping ragdoll still, and a driven root would drag it out.
        if (!Player.isSleeping)
        {
            Player.rigid.Velocity = dash;
        }
    }

    protected void End()
    {
        if (!isUsingSkill)
        {
            return;
        }

        Player.rigid.Velocity = Vec2.Zero;
        SetDashing(false);
    }

    private void SetDashing(bool isDashing)
    {
        isUsingSkill = isDashing;
        Player.rigid.FreezeRotation = isDashing;
        Show(isDashing);
    }
}
