namespace Tumblebones.Game;

/// <summary>What the boss's clips can call.</summary>
public sealed class BossAnimationEvent : Component
{
    private static float CloseUpZoom => GameCamera.NormalZoom * 1.3f;
    private const float CameraLingers = 0.2f;

    private Animator animator = null!;

    private static GameplayManager Round => GameplayManager.instance;
    private static BossManager Arena => BossManager.Instance!;
    private static BossBase Boss => Arena.bossBase!;

    public void JudgmentMove() => Boss.JudgmentMove();
    public void StartDoMove() => Boss.doMove = true;
    public void Earthquake() => Boss.Earthquake();
    public void TrackingMissile() => Boss.TrackingMissile();

    public void Invincible()
    {
        Watch(Boss.Node, CloseUpZoom);
        (Boss.invincible, Boss.doMove) = (true, false);
    }

    public void InvincibleBomm() => Invincible();

    public void ChangeStateEnd()
    {
        Recover();
        Hits.CountTask(MapTaskType.Boss_Evolution);
    }

    /// <summary>Ends the answer to a hit that the form has survived.</summary>
    public void FlinchEnd()
    {
        Recover();
        animator.Set(BossAnimator.Hurt, false);
    }

    public void Decease()
    {
        ChangeStateEnd();
        Arena.DestroyBoss();
        Hits.CountTask(MapTaskType.Boss_SelfDdestruct);
        Arena.bossUI.HideCount();
    }

    public void InvokeSetTarget() => Watch(Round.playerTrans, GameCamera.NormalZoom);

    public void PlaySound(SoundItem sound) => AudioManager.instance.PlaySound(sound);

    /// <summary>Shows an effect at a point of the boss; it plays on when the boss is gone.</summary>
    public void ShowFx(Node effect, Vec2 offset, float scale) =>
        FxManager.instance.ShowFx(effect, Node.Position + offset, 0, Vec3.One * scale);

    protected override void OnCreate() => animator = Node.Get<Animator>();

    private static void Watch(Node target, float zoom)
    {
        Round.gameCamera.SetTarget(target);
        Round.gameCamera.SetTargetZoom(zoom, GameCamera.ZoomNormalSpeed);
    }

    private void Recover()
    {
        Boss.invincible = false;
        animator.Set(BossAnimator.Life, 0);

        // The manager does the waiting, because a dead boss runs nothing.
        Arena.After(CameraLingers, InvokeSetTarget);
    }
}
