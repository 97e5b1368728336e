/*
 * Turns touches into Move and Zoom calls on the GameCamera of the same node. OnFrame lets
 * FollowDrag or FollowPinch update delta or zoom, then applies both and lets them decay, so a drag
 * and the coasting after it take the same path through Drift. With no touch the state falls back
 * to Idle while the inertia runs on. Keeping the view inside the map is left to GameCamera.
 */
namespace Tumblebones.Game;

/// <summary>Lets the player drag and pinch the view, with a little inertia.</summary>
public sealed class CameraPan : Component
{
    public const int Idle = 0, Dragging = 1, Pinching = 2;

    private const float LeastPinchPixels = 10;

    public float zoomSpeed = 5;
    public float movementSpeed = 1;

    /// <summary>The share of the inertia that is lost in a frame.</summary>
    public float lerpSpeed = 0.125f;

    private GameCamera gameCamera = null!;
    private Vec2 prevPos;
    private float prevDis;
    private int state;
    private Vec2 delta;
    private float zoom;

    /// <summary>With <see cref="Dragging"/>, a drag goes on from where the pointer is now.</summary>
    public void SetState(int state)
    {
        this.state = state;
        if (state == Dragging)
        {
            prevPos = Input.Pointer;
        }
    }

    /// <summary>
    /// GameCamera calls this before a glide, because a leftover delta would reach Move, which
    /// cancels the glide.
    /// </summary>
    public void StopInertiaMove() => (delta, zoom) = (Vec2.Zero, 0);

    protected override void OnCreate()
    {
        gameCamera = Node.Get<GameCamera>();
        zoomSpeed *= 0.5f;
        movementSpeed *= 0.05f;
    }

    protected override void OnFrame()
    {
        var touches = Input.Touches;
        if (touches.Length == 0)
        {
            state = Idle;
        }

        if (touches.Length == 1 && !FollowDrag(touches[0]))
        {
            return;
        }

        Drift();
        if (touches.Length == 2 && !FollowPinch(touches[0].Position, touches[1].Position))
        {
            return;
        }

        if (zoom == 0)
        {
            return;
        }

        gameCamera.Zoom(zoom);
        zoom = Maths.Lerp(zoom, 0, lerpSpeed);
        if (MathF.Abs(zoom) < 0.01f)
        {
            zoom = 0;
        }
    }

    // The editor's handles can cover most of the view, and have no use for the wheel themselves.
    private static bool BlocksPinch(Vec2 pixel) =>
        UiPointer.IsOverUi(pixel) && UiPointer.NodeAt(pixel)?.FindAbove<CanvasTool>() is null;

    private bool FollowDrag(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            if (UiPointer.IsOverUi(touch.Position))
            {
                return false;
            }

            (state, prevPos) = (Dragging, touch.Position);
        }

        // A finger left over from a pinch is not a drag, so it moves nothing until it is lifted or
        // SetState makes it one.
        if (state != Dragging)
        {
            return false;
        }

        // The last delta is kept when the touch ends and becomes the inertia; a finger held still
        // sets it to zero.
        if (touch.Phase != TouchPhase.Ended)
        {
            (delta, prevPos) = (touch.Position - prevPos, touch.Position);
        }

        return true;
    }

    private bool FollowPinch(Vec2 first, Vec2 second)
    {
        var distance = Vec2.Distance(first, second);
        if (state != Pinching)
        {
            if (BlocksPinch(first) || BlocksPinch(second))
            {
                return false;
            }

            state = Pinching;
        }
        else if (MathF.Abs(distance - prevDis) > LeastPinchPixels)
        {
            // Fingers moving apart give a negative zoom, so a smaller size and a closer view: from
            // 200 to 240 pixels, with a Delta of 0.02 and a speed of 2.5, it is -2.
            zoom = (prevDis - distance) * Clock.Delta * zoomSpeed;
        }

        prevDis = distance;
        return true;
    }

    private void Drift()
    {
        if (delta == Vec2.Zero)
        {
            return;
        }

        var step = -delta * Clock.Delta * movementSpeed;
        gameCamera.Move(step.X * gameCamera.viewWidth, step.Y * gameCamera.viewHeigth);
        delta = Vec2.Lerp(delta, Vec2.Zero, lerpSpeed);
        // The lerp only shrinks the delta, so it is cut to zero once it is shorter than about 0.32
        // pixels.
        if (delta.LengthSquared < 0.1f)
        {
            delta = Vec2.Zero;
        }
    }
}
