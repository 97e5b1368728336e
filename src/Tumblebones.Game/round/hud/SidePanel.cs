namespace Tumblebones.Game;

/// <summary>A panel that slides in and out at the left edge of the screen, by a tab.</summary>
public abstract class SidePanel : UiElement
{
    private const float SlideSeconds = 0.5f;

    public UiButton showBtn = null!;

    /// <summary>The arrow on the tab, which points the way that the panel would go.</summary>
    public UiRect triangle = null!;
    public float showPosX;
    public float hidePosX = -418;
    private Tween? tween;

    protected override void OnCreate()
    {
        showPosX += UIManager.instance.NotchInset;
        hidePosX += UIManager.instance.NotchInset;
        showBtn.onClick += ShowBtnOnClick;
    }

    /// <summary>The player has opened or closed the panel.</summary>
    protected virtual void OnToggled(bool isShown)
    {
    }

    protected void Place(bool isShown) => Rect.X = Aim(isShown);

    protected void Slide(bool isShown)
    {
        tween?.Kill();
        var x = Aim(isShown);
        tween = Rect.X == x ? null : Rect.TweenPosition(new Vec2(x, Rect.Y), SlideSeconds);
    }

    private float Aim(bool isShown)
    {
        triangle.Node.LocalAngle = isShown ? 180 : 0;
        return isShown ? showPosX : hidePosX;
    }

    private void ShowBtnOnClick()
    {
        if (tween is not { IsPlaying: true })
        {
            var show = Rect.X < 0;
            Slide(show);
            OnToggled(show);
        }
    }
}
