namespace Tumblebones.Game;

/// <summary>A rocket ride, head first, that ends with a bang.</summary>
public sealed class VuzuDavSkill : DashSkill
{
    private const float RocketSpeed = 50;

    /// <summary>The rocket that is shown during the ride.</summary>
    public Node bomb = null!;

    /// <summary>The template of the bang.</summary>
    public Node fx = null!;

    protected override Vec2 Aim() => Node.Up * RocketSpeed;

    protected override void Show(bool isDashing)
    {
        bomb.Active = isDashing;
        if (isDashing)
        {
            return;
        }

        FxManager.instance.ShowFx(fx, Node.Position, Node.Angle);
        AudioManager.instance.PlaySoundAtPosition(SoundType.Explosion, Node.Position);
    }

    protected override void OnFrame() => Advance();
}
