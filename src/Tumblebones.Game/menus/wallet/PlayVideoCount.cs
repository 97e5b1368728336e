namespace Tumblebones.Game;

/// <summary>Shows how many rewarded videos the player has completed, against a target.</summary>
public sealed class PlayVideoCount : Component
{
    public int max;
    public UiGraphic bar = null!;
    public UiText text = null!;

    protected override void OnEnable()
    {
        var count = GameSave.GetCount(AdsManager.VideoCountKey);
        bar.Fill = (float)count / max;
        text.SetNumber(count, suffix: $"/{max}");
    }
}
