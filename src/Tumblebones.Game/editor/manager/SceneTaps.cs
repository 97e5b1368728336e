namespace Tumblebones.Game;

/// <summary>Taps on the map in edit mode: one selects or deselects, two in quick succession pan the camera.</summary>
internal sealed class SceneTaps
{
    private const float DoubleClickPixels = 25;
    private const float MovementPixels = 0.5f;
    private const float Never = float.MinValue;

    private float lastClickTime = Never;
    private Vec2 lastClickPos;
    private bool isMoved;
    private bool isOverUI = true;

    private static EditorManager Editor => EditorManager.instance;
    private static GameCamera GameCamera => GameplayManager.instance.gameCamera;

    private bool IsSecondTap => Clock.Time - lastClickTime < EditorManager.DoubleClickInterval;

    public void CheckClick()
    {
        if (InputUnified.IsTouching)
        {
            isOverUI = InputUnified.IsOverUI;
            isMoved = !InputUnified.GetMouseDown && (isMoved || InputUnified.MouseDelta.Length > MovementPixels);
        }
        else if (InputUnified.GetMouseUp)
        {
            Release(InputUnified.MousePosition);
        }
    }

    /// <summary>The front-most selectable thing; at equal depth the smallest, which the others would otherwise hide.</summary>
    private static Node? GetClickedSceneObjects(Vec2 point) =>
        Physics.CollidersAt(point, Definition.sceneEditorMask, triggers: true)
            .OrderBy(collider => collider.Node.Z)
            .ThenBy(collider => collider.Bounds.Width * collider.Bounds.Height)
            .Select(collider => collider.Node.FindAbove<ISceneEditSelectable>())
            .OfType<Component>()
            .FirstOrDefault()?.Node;

    private void Release(Vec2 pixel)
    {
        var point = GameCamera.mainCamera.ToWorld(pixel);
        if (isOverUI)
        {
            lastClickTime = Never;
        }
        else if (GetClickedSceneObjects(point) is not { } hit)
        {
            TapNothing(pixel, point);
        }
        else if (!isMoved)
        {
            Tap(hit);
        }
    }

    private void TapNothing(Vec2 pixel, Vec2 point)
    {
        if (IsSecondTap && Vec2.Distance(pixel, lastClickPos) < DoubleClickPixels)
        {
            PanTo(point);
            Editor.onDoubleClickScene?.Invoke();
        }
        else
        {
            (lastClickTime, lastClickPos) = (Clock.Time, pixel);
        }

        if (!isMoved)
        {
            Editor.SelectTarget(null);
        }
    }

    private void Tap(Node hit)
    {
        if (IsSecondTap && hit == Editor.curScelected)
        {
            PanTo(hit.Position);
            return;
        }

        lastClickTime = Clock.Time;
        Editor.SelectTarget(hit);
    }

    private void PanTo(Vec2 point)
    {
        GameCamera.MoveToPosition(point.X, point.Y);
        lastClickTime = Never;
    }
}
