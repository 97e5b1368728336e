/*
 * Builds the toast's whole motion as one sequence: bg slides in, unfolds, shows its text, waits,
 * folds and slides back.
 */
namespace Tumblebones.Game;

/// <summary>The toast that announces achievements.</summary>
public sealed class AchievementTipPage : AnnouncementUI
{
    private static readonly Vec2 Destination = new(0, -250);
    private static readonly Vec2 Unfolded = new(500, 100);

    protected override Vec2 Origion => new(0, 135);

    public void AddAchievementData(AchievementData data) =>
        AddAchievementData(AchievementManager.instance.GetAchievementText(data) ?? "");

    /// <summary>
    /// The steps add up to 3.7 times pace, of which 2 are for reading. The text is cleared before
    /// bg folds.
    /// </summary>
    protected override Sequence Announce(string text, float pace) => new Sequence(this)
        .Then(bg.TweenPosition(Destination, pace * 0.5f))
        .Then(bg.TweenSize(Unfolded, pace * 0.35f))
        .Then(() => SetTips(text))
        .Pause(pace * 2)
        .Then(() => SetTips(""))
        .Then(bg.TweenSize(Folded, pace * 0.35f))
        .Then(bg.TweenPosition(Origion, pace * 0.5f));
}
