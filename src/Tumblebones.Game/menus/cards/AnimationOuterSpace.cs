/*
 * Repeats a cycle of 5 seconds: 2 at rest, 3 with the ray on, then the trigger as the ray goes
 * out.
 */
namespace Tumblebones.Game;

/// <summary>A ray gun on a theme's page that fires, recoils and rests by turns.</summary>
public sealed class AnimationOuterSpace : Component
{
    private const float RestingSeconds = 2;
    private const float FiringSeconds = 3;

    public Animator animator = null!;
    public Node laser = null!;
    public Node launchFx1 = null!;
    public Node launchFx2 = null!;

    protected override void OnEnable() => Run(Cycle());

    protected override void OnDisable()
    {
        // Disabling may come in mid-shot, so the ray is put out here, and a trigger still pending
        // is withdrawn so that it does not play later.
        ShowRay(false);
        animator.Cancel("Trigger");
    }

    private void ShowRay(bool show) => laser.Active = launchFx1.Active = launchFx2.Active = show;

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            yield return Wait.Seconds(RestingSeconds);
            ShowRay(true);
            yield return Wait.Seconds(FiringSeconds);
            ShowRay(false);
            animator.Fire("Trigger");
        }
    }
}
