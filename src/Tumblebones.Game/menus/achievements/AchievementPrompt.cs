namespace Tumblebones.Game;

/// <summary>A badge with the number of rewards that wait, hidden when there are none.</summary>
public sealed class AchievementPrompt : Component
{
    public UiText achNumberText = null!;

    protected override void OnCreate() => AchievementManager.instance.onAchievementReceived += OnReceived;

    protected override void OnEnable() => ShowCount();

    protected override void OnDestroy() => AchievementManager.instance.onAchievementReceived -= OnReceived;

    private void OnReceived(AchievementData data) => ShowCount();

    private void ShowCount()
    {
        var count = AchievementManager.instance.completedCount;
        achNumberText.SetNumber(count);
        Node.Active = count > 0;
    }
}
