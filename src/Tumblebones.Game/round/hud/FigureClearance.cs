namespace Tumblebones.Game;

/// <summary>
/// Makes its group see-through while the figure is behind it, as happens where the camera stops at a map's edge.
/// </summary>
public sealed class FigureClearance : UiElement
{
    private const float SeeThrough = 0.3f;
    private const float FadeSpeed = 5;

    private UiGroup group = null!;

    protected override void OnCreate() => group = Node.Get<UiGroup>();

    protected override void OnFrame() =>
        group.Alpha = Maths.MoveTowards(group.Alpha, CoversFigure() ? SeeThrough : 1, FadeSpeed * Clock.RealDelta);

    private bool CoversFigure()
    {
        if (GameplayManager.instance.playerPhysics.OrNull() is not { } player || Camera.Main is not { } camera)
        {
            return false;
        }

        var centre = camera.ToScreen(player.bodyCenterPos);
        var reach = Vec2.Distance(centre, camera.ToScreen(player.bodyCenterPos + Vec2.Up * player.playerSize));
        return Rect.ScreenRect.Grown(reach).Contains(centre);
    }
}
