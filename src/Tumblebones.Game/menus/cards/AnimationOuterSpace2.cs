namespace Tumblebones.Game;

/// <summary>A loudspeaker on a theme's page that now and then bursts into a rant.</summary>
public sealed class AnimationOuterSpace2 : Component
{
    private const float FirstDelay = 1.5f;
    private const float Interval = 6.5f;

    /// <summary>The launcher; its trigger "Fire" plays one rant.</summary>
    public Animator sl = null!;

    protected override void OnEnable() => Run(Rant());

    protected override void OnDisable() => sl.Cancel("Fire");

    private IEnumerator<Wait> Rant()
    {
        yield return Wait.Seconds(FirstDelay);
        while (true)
        {
            sl.Fire("Fire");
            yield return Wait.Seconds(Interval);
        }
    }
}
