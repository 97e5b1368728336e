namespace Tumblebones.Game;

/// <summary>A handle that is dragged through the world. While it is held, the edges of the screen scroll the view.</summary>
public class DragHandle : UiButton, IDragHandler
{
    public Action? onBegin;

    /// <summary>
    /// Raised in every frame of a drag, with the way that the pointer has come through the world since the press.
    /// </summary>
    public Action<Vec2>? onMoved;

    private Vec2 pressedAt;

    [field: Transient]
    public bool isDraging { get; private set; }

    private static GameCamera gameCamera => GameplayManager.instance.gameCamera;

    public void OnDragBegin(PointerEvent pointer)
    {
        isDraging = true;
        pressedAt = gameCamera.mainCamera.ToWorld(pointer.PressPosition);
        gameCamera.SetCameraMode(CameraMode.EdgeMovement);
        onBegin?.Invoke();
    }

    // The view scrolls under a pointer at rest too, so the work is done by the frame and not by the event.
    public void OnDrag(PointerEvent pointer)
    {
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        isDraging = false;
        gameCamera.SetCameraMode(CameraMode.Pan);
    }

    protected override void OnFrame()
    {
        if (!isDraging)
        {
            return;
        }

        gameCamera.EdgeMove();
        onMoved?.Invoke(gameCamera.mainCamera.ToWorld(Input.Pointer) - pressedAt);
    }

    protected override void Clicked()
    {
        if (!isDraging)
        {
            base.Clicked();
        }
    }
}
