/*
 * Fires a burst when a target enters, provided that no burst is running and the cool-down has
 * passed. OnFrame first tracks and shoots until shootingCount reaches BulletNumber, then silences
 * the gun and lowers the barrel. EndBurst comes when the barrel is level, so the cool-down is
 * counted from there and not from the last shot.
 */
namespace Tumblebones.Game;

/// <summary>Fires a burst at the player, lowers its barrel and cools down.</summary>
public sealed class GatlingMachineGun : Turret
{
    public const int BulletNumber = 25;

    private const float CoolDown = 5;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force;

    [SceneEditorFloat(0.05f, 0.2f, "射击间隔", IsPositive = true)]
    public float shootingInterval;

    [SceneEditorFloat(0.5f, 1.5f, "子弹速度")]
    public float bulletSpeed;

    [SceneEditorFloat(0.5f, 1.5f, "旋转速度")]
    public float rotationSpeed;

    public Node gunRoot = null!;
    public Node bulletTemplate = null!;
    public Node container = null!;
    public CollisionArea triggerArea = null!;
    public SoundSource audioSource = null!;

    private GameObjectPool pool = null!;
    private bool isActiving;
    private float timer;
    private int shootingCount;

    /// <summary>When the last burst ended.</summary>
    private Moment coolDownTime;

    public override SceneObjectType type => SceneObjectType.GatlingMachineGun;

    protected override CollisionArea Area => triggerArea;

    public override void ResetState()
    {
        EndBurst();
        // Must follow EndBurst, which marks the present moment; in the other order the gun would
        // refuse targets for 5 seconds after a reset.
        coolDownTime = default;
        pool.CloseAll();
        audioSource.Stop();
        gunRoot.LocalAngles = Vec3.Zero;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A fixed size is enough: a burst takes 25 bullets and begins by closing the whole pool.
        pool = GameObjectPool.Within(container, bulletTemplate, BulletNumber, grows: false);
    }

    protected override void OnTargetEntered()
    {
        if (isActiving || coolDownTime.Age < CoolDown)
        {
            return;
        }

        isActiving = true;
        // Starts full, so the first bullet leaves in the first frame of the burst.
        timer = shootingInterval;
        audioSource.Play();
        animator.Set("Shooting", true);
        pool.CloseAll();
    }

    protected override void OnFrame()
    {
        if (!isActiving)
        {
            return;
        }

        if (shootingCount < BulletNumber)
        {
            Track(gunRoot, rotationSpeed * BaseRotationSpeed);
            Shoot();
            return;
        }

        audioSource.Stop();
        if (Lower(gunRoot, rotationSpeed * BaseRotationSpeed))
        {
            EndBurst();
        }
    }

    private void Shoot()
    {
        timer += Clock.Delta;
        if (timer < shootingInterval)
        {
            return;
        }

        // Drops the surplus, so a frame gives one bullet at most: with an interval of 0.05 and
        // frames of 0.02 seconds, shots come 0.06 seconds apart.
        timer = 0;
        shootingCount++;
        var bullet = pool.Get()!;
        (bullet.Position, bullet.Angles, bullet.Active) = (muzzle.Position, muzzle.Angles, true);
        bullet.Get<Bullet>().Launch(bulletSpeed, force);
    }

    private void EndBurst()
    {
        (isActiving, shootingCount) = (false, 0);
        coolDownTime.Mark();
        animator.Set("Shooting", false);
    }
}
