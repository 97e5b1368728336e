namespace Tumblebones.Game;

/// <summary>
/// While the player looks over the whole map before a try, the screen's widgets fade away but the magnifier, so that they
/// hide nothing of where the figure may land. Zooming back in brings them back, the charge button with them.
/// </summary>
public sealed class ZoomedOutView : Component
{
    // The magnifier's own test of which way it zooms next.
    private const float ZoomedOutShare = 0.5f;
    private const float FadePerSecond = 4;

    public UiGroup[] clears = [];

    /// <summary>Offered only before a try.</summary>
    public Node chargeButton = null!;

    protected override void OnFrame()
    {
        var camera = GameplayManager.instance.OrNull()?.gameCamera;
        var isLookingOut = camera is not null && chargeButton.Active
            && Maths.InverseLerp(GameCamera.MinZoom, camera.maxZoom, camera.mainCamera.size) >= ZoomedOutShare;
        foreach (var group in clears)
        {
            group.Alpha = Maths.MoveTowards(group.Alpha, isLookingOut ? 0 : 1, FadePerSecond * Clock.Delta);
            group.takesInput = group.Alpha >= 1;
        }
    }
}
