/*
 * Alternates between idling and a burst, with isFiring as the switch. While idle, OnFrame counts
 * up to IdleSeconds, then starts two routines: Fire places bullets, and Sweep turns the gun and
 * holds Fire's handle to stop it at the end. During a burst OnFrame only moves bullets, until
 * EndBurst clears the flag after the cooling pause.
 */
namespace Tumblebones.Game;

/// <summary>A machine gun that now and then sweeps a burst across a theme's page.</summary>
public sealed class AnimationLaunchCenter : Component
{
    private const float MaxAngle = 0;
    private const float MinAngle = -45;
    private const float SweepSpeed = 25;
    private const float IdleSeconds = 5;
    private const float CoolingSeconds = 1;
    private const float ShotInterval = 0.25f;
    private const float BulletSpeed = 15;
    private const float BulletRange = 3;

    public Node gun = null!;
    public Node muzzle = null!;
    public Animator animator = null!;
    public Node[] bullets = [];
    private float timer;
    private int index;
    private bool isFiring;

    protected override void OnFrame()
    {
        if (isFiring)
        {
            MoveBullets();
            return;
        }

        timer += Clock.Delta;
        if (timer < IdleSeconds)
        {
            return;
        }

        (isFiring, timer) = (true, 0);
        Run(Sweep(Run(Fire())));
    }

    protected override void OnDisable()
    {
        // Sweep is cut off before its own clean-up, so that is done here; an isFiring left true
        // would keep the next burst from starting.
        StopRoutines();
        (timer, gun.LocalAngle) = (0, 0);
        animator.Set("Shooting", false);
        EndBurst();
    }

    private void MoveBullets()
    {
        foreach (var bullet in bullets)
        {
            bullet.MoveAhead(BulletSpeed * Clock.Delta);
            // This can only switch a bullet off, so a spent one stays hidden until Fire shows it
            // again. At 15 a second a range of 3 lasts 0.2 seconds, less than the 0.25 between
            // shots.
            bullet.Active &= Vec2.Distance(bullet.LocalPosition, bullet.PlaceOf(muzzle)) <= BulletRange;
        }
    }

    private IEnumerator<Wait> Fire()
    {
        while (true)
        {
            yield return Wait.Seconds(ShotInterval);
            var bullet = bullets[index++ % bullets.Length];
            (bullet.Active, bullet.Position, bullet.Angle) = (true, muzzle.Position, muzzle.Angle);
        }
    }

    private IEnumerator<Wait> Sweep(Routine fire)
    {
        // An angle read as 330 becomes -30, so the gun turns 15 degrees to MinAngle and not 375.
        var curAngle = MathUtility.LimitAngleIn180(gun.LocalAngle);
        animator.Set("Shooting", true);
        foreach (var end in new[] { MinAngle, MaxAngle })
        {
            // The exact comparison relies on MoveTowards landing on the end itself. From 0, each
            // way takes 45 / 25 = 1.8 seconds.
            while (curAngle != end)
            {
                gun.LocalAngle = curAngle = Maths.MoveTowards(curAngle, end, SweepSpeed * Clock.Delta);
                yield return Wait.Frame;
            }
        }

        animator.Set("Shooting", false);
        fire.Stop();
        yield return Wait.Seconds(CoolingSeconds);
        EndBurst();
    }

    private void EndBurst()
    {
        isFiring = false;
        foreach (var bullet in bullets)
        {
            bullet.Active = false;
        }
    }
}
