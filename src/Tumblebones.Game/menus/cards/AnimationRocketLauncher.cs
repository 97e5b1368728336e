/*
 * Loops a salvo: ResetState resets each missile and starts the Launch routine, which aims, fires
 * the missiles in order, waits for the reload and then calls ResetState again.
 */
namespace Tumblebones.Game;

/// <summary>A rack on a theme's page that fires its missiles one after another, and reloads.</summary>
public sealed class AnimationRocketLauncher : Component
{
    private const float AimingSeconds = 1.5f;
    private const float MissileInterval = 0.5f;
    private const float ReloadingSeconds = 3;

    public float speed = 1;
    public AnimationMissile[] missiles = [];
    public Node[] targets = [];
    private Routine? salvo;

    public void ResetState()
    {
        foreach (var missile in missiles)
        {
            missile.ResetState();
        }

        // Stops the earlier salvo so that enabling the rack again cannot leave two running.
        salvo?.Stop();
        salvo = Run(Launch());
    }

    protected override void OnEnable() => ResetState();

    private IEnumerator<Wait> Launch()
    {
        yield return Wait.Seconds(AimingSeconds);
        for (var i = 0; i < missiles.Length; i++)
        {
            missiles[i].SetDirection(toLeft: false);
            // Pairs by index, so targets needs at least as many entries as missiles.
            missiles[i].Launch(targets[i], speed);
            yield return Wait.Seconds(MissileInterval);
        }

        yield return Wait.Seconds(ReloadingSeconds);
        ResetState();
    }
}
