/*
 * Turns a pointer near the screen's border into a movement of the camera. It doesn't run by
 * itself: GameCamera.EdgeMove calls EdgeMove, each call scrolls one step, and mode can rule out an
 * axis.
 */
namespace Tumblebones.Game;

/// <summary>Scrolls the view while the editor drags something near an edge of the screen.</summary>
public sealed class CameraEdgeMovement : Component
{
    private const float EdgeSize = 0.1f;

    /// <summary>Views a second.</summary>
    private const float MovementSpeed = 1;

    public EdgeMovementMode mode;

    private GameCamera gameCamera = null!;

    public void EdgeMove()
    {
        if (!InputUnified.IsTouching)
        {
            return;
        }

        var x = mode == EdgeMovementMode.Vertical ? 0 : Push(Input.Pointer.X / Viewport.Width);
        var y = mode == EdgeMovementMode.Horizontal ? 0 : Push(Input.Pointer.Y / Viewport.Height);
        gameCamera.Move(x * gameCamera.viewWidth, y * gameCamera.viewHeigth);
    }

    protected override void OnCreate() => gameCamera = Node.Get<GameCamera>();

    /// <summary>
    /// Gives a signed share of the view: at place 0.05 with a Delta of 0.02 it is -0.02, in the
    /// middle 0.
    /// </summary>
    private static float Push(float place) =>
        MovementSpeed * Clock.Delta * (place < EdgeSize ? -1 : place > 1 - EdgeSize ? 1 : 0);
}
