namespace Tumblebones.Game;

/// <summary>A chimney that coughs soot over the figure, once a try.</summary>
public sealed class ChimneyFx : MapPiece
{
    private const float SootySeconds = 2;

    public Node[] fxs = [];
    public SoundItem sound = null!;

    /// <summary>How far towards charred the figure is tinted, from 0 to 1.</summary>
    public float colorLerp;

    private bool isActived;

    public override void ResetState()
    {
        isActived = false;
        ShowEffects(false);
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (!other.IsPlayer() || isActived || !Round.isActiva)
        {
            return;
        }

        isActived = true;
        PlaySound(sound);
        Round.playerAppearance.ShowExplosion(SootySeconds, colorLerp);
        ShowEffects(true);
    }

    private void ShowEffects(bool shown)
    {
        foreach (var fx in fxs)
        {
            fx.Active = shown;
        }
    }
}
