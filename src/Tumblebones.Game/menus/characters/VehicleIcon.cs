namespace Tumblebones.Game;

/// <summary>A vehicle's picture in a screen, which can drive on the spot.</summary>
public sealed class VehicleIcon : Component
{
    public Animator animator = null!;
    public Node[] effects = [];

    /// <summary>A copy's animator starts at rest, so a copy does too.</summary>
    [field: Transient]
    public bool isShowing { get; private set; }

    public void Show() => SetShowing(true);

    public void Close() => SetShowing(false);

    // An animator that was hidden starts afresh.
    protected override void OnEnable()
    {
        if (isShowing)
        {
            animator.Fire("Run");
        }
    }

    private void SetShowing(bool shows)
    {
        if (shows == isShowing)
        {
            return;
        }

        isShowing = shows;
        animator.Cancel(shows ? "Stop" : "Run");
        animator.Fire(shows ? "Run" : "Stop");
        foreach (var effect in effects)
        {
            effect.Active = shows;
        }
    }
}
