namespace Tumblebones.Game;

/// <summary>The toast that announces finished tasks.</summary>
public sealed class TaskUI : AnnouncementUI
{
    private static readonly Vec2 Destination = new(-700, -145);
    private static readonly Vec2 Cup = new(-500, -150);

    protected override Vec2 Origion => new(-700, 135);

    protected override Sequence Announce(string text, float pace)
    {
        finishIcon.Rect.Position = Vec2.Zero;
        return new Sequence(this)
            .Then(bg.TweenPosition(Destination, pace * 0.5f))
            .Then(bg.TweenSize(new Vec2(350, 70), pace * 0.35f))
            .Then(() => SetTips(text))
            .Then(finishIcon.Rect.TweenPosition(Cup, pace))
            .Pause(pace)
            .Then(HideTips)
            .Then(bg.TweenSize(new Vec2(50, 50), pace * 0.35f))
            .Then(bg.TweenPosition(Origion, pace * 0.5f));
    }
}
