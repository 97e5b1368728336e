namespace Tumblebones.Game;

/// <summary>A bar that slides in from above whenever it is shown.</summary>
public sealed class TopMenu : UiElement
{
    private const float SlideSeconds = 0.35f;
    private static readonly Vec2 Above = new(0, 102);

    [Transient] private Tween? tween;

    protected override void OnEnable()
    {
        Rect.Position = Above;
        tween = Rect.TweenPosition(Vec2.Zero, SlideSeconds);
    }

    protected override void OnDisable() => tween?.Kill();
}
