namespace Tumblebones.Game;

/// <summary>The boss's weak point, which only the player's spine can hurt.</summary>
public sealed class BossAttackedPoint : MapComponent
{
    protected override void OnOverlapBegin(Collider other)
    {
        if (Round.isActiva
            && BossManager.Instance?.bossBase is { invincible: false } boss
            && other.IsPlayerPary(BodyType.Spine))
        {
            boss.D_loseBlood?.Invoke();
        }
    }
}
