namespace Tumblebones.Game;

/// <summary>A chimney that coughs soot over the figure, once a try.</summary>
public sealed class ChimneyFx : Component
{
    private const float SootySeconds = 2;

    public Node[] fxs = [];
    public SoundItem sound = null!;

    /// <summary>How far towards charred the figure is tinted, from 0 to 1.</summary>
    public float colorLerp;

    private bool isActived;

    public void ResetState()
    {
        isActived = false;
        ShowEffects(false);
    }

    protected override void OnCreate() => GameplayManager.instance.onRestart += ResetState;

    protected override void OnOverlapBegin(Collider other)
    {
        if (!other.IsPlayer() || isActived || !GameplayManager.instance.isActiva)
        {
            return;
        }

        isActived = true;
        AudioManager.instance.PlaySoundAtPosition(sound, Node.Position);
        GameplayManager.instance.playerAppearance.ShowExplosion(SootySeconds, colorLerp);
        ShowEffects(true);
    }

    protected override void OnDestroy() => GameplayManager.instance?.onRestart -= ResetState;

    private void ShowEffects(bool shown)
    {
        foreach (var fx in fxs)
        {
            fx.Active = shown;
        }
    }
}
