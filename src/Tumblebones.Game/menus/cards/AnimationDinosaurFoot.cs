namespace Tumblebones.Game;

/// <summary>A dinosaur that stamps on a theme's page. The foot comes down when it is shown.</summary>
public sealed class AnimationDinosaurFoot : Component
{
    public const float FallSeconds = 0.45f;
    public const float StandingSeconds = 10;

    private const float AwaySeconds = 1;

    public Animator animator = null!;
    public Node fx = null!;

    protected override void OnEnable() => Run(Stamp());

    private IEnumerator<Wait> Stamp()
    {
        while (true)
        {
            fx.Active = false;
            animator.Node.Active = true;
            yield return Wait.Seconds(FallSeconds);
            fx.Active = true;
            yield return Wait.Seconds(StandingSeconds);
            animator.Node.Active = false;
            yield return Wait.Seconds(AwaySeconds);
        }
    }
}
