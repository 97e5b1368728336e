/*
 * Dispatch reads the mouse state and picks at most one of press, drag or lift, then handles the
 * wheel separately. A press looks up three targets, one each for press, click and drag, which may
 * be different nodes; they are kept in static fields until the lift, whatever the mouse passes
 * over meanwhile. Send delivers each event to the running handlers on the target node.
 */
namespace Tumblebones.Engine;

/// <summary>Turns the mouse into press, click, drag and wheel events for the UI nodes under it.</summary>
public static class UiPointer
{
    private const float DragThresholdPixels = 6;

    private static Node? pressed;
    private static Node? clicked;
    private static Node? dragged;
    private static bool isDragging;
    private static Vec2 pressPosition;
    private static Vec2 lastPosition;
    private static Node? hovered;
    private static int hoveredFrame = -1;

    /// <summary>The input switch. Off, no widget gets an event, and what is held is let go without a click.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The node under the mouse. It is looked for at most once a frame, and only when asked.</summary>
    internal static Node? Hovered
    {
        get
        {
            // The hit test walks the UI trees, so its result is kept for the frame; a node that
            // moves later in the frame does not change the answer.
            if (hoveredFrame != Clock.Frame)
            {
                (hovered, hoveredFrame) = (Enabled ? NodeAt(Input.Pointer) : null, Clock.Frame);
            }

            return hovered;
        }
    }

    /// <summary>
    /// The delta counts from the last drag delivered, not from the last frame, because lastPosition
    /// changes only in Press and at the end of Drag.
    /// </summary>
    private static PointerEvent Current => new(Input.Pointer, Input.Pointer - lastPosition, pressPosition);

    /// <summary>The front-most node that takes the pointer at a pixel.</summary>
    public static Node? NodeAt(Vec2 screenPoint) => DebugGui.Covers(screenPoint) ? null : UiHitTest.At(screenPoint);

    public static bool IsOverUi(Vec2 screenPoint) => DebugGui.Covers(screenPoint) || UiHitTest.At(screenPoint) is not null;

    internal static void Dispatch()
    {
        // Comes first, so a cancelled input lets go of everything even if a button also changed.
        // With nothing held, Lift sends no events.
        if (!Enabled || Input.WasCancelled)
        {
            Lift(clicks: false);
        }
        else if (Input.PointerWentDown)
        {
            Press();
        }
        else if (Input.PointerWentUp)
        {
            Lift(clicks: true);
        }
        else if (Input.PointerIsDown && Input.PointerDelta != Vec2.Zero)
        {
            Drag();
        }

        if (Input.Wheel != 0)
        {
            Send<IWheelHandler>(Nearest<IWheelHandler>(Hovered), static (handler, _) => handler.OnWheel(Input.Wheel));
        }
    }

    internal static bool Handles<T>(Node node) where T : IPointerHandler
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T && node.Components[i].IsRunning)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Climbs from the node itself towards the root, and gives null if no node on the way has a
    /// running handler of this kind.
    /// </summary>
    internal static Node? Nearest<T>(Node? node) where T : IPointerHandler =>
        node is null || Handles<T>(node) ? node : Nearest<T>(node.Parent);

    private static void Press()
    {
        pressPosition = lastPosition = Input.Pointer;
        pressed = Nearest<IPressHandler>(Hovered);
        clicked = Nearest<IClickHandler>(Hovered);
        dragged = Nearest<IDragHandler>(Hovered);
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPress(pointer));
    }

    private static void Drag()
    {
        // After a press at x = 100, a move to 104 is ignored, as 4 is below 6; a move to 107
        // starts the drag, and its first events carry the whole delta of 7.
        if (dragged is null || (!isDragging && Vec2.Distance(Input.Pointer, pressPosition) < DragThresholdPixels))
        {
            return;
        }

        if (!isDragging)
        {
            isDragging = true;
            // A drag taken by another node, such as a list around a button, ends the button's
            // press and forgets its click. When one node has both roles, its press lasts until the
            // lift and it can still be clicked.
            if (pressed != dragged)
            {
                ReleasePressed();
            }

            if (clicked != dragged)
            {
                clicked = null;
            }

            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDragBegin(pointer));
        }

        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
        lastPosition = Input.Pointer;
    }

    private static void Lift(bool clicks)
    {
        // A click needs the pointer to come up over the node it went down on. The target is
        // settled before OnRelease runs, since that handler may change which components are
        // running.
        var target = clicks && clicked is not null && Nearest<IClickHandler>(Hovered) == clicked ? clicked : null;
        ReleasePressed();
        Send<IClickHandler>(target, static (handler, pointer) => handler.OnClick(pointer));
        if (isDragging)
        {
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDragEnd(pointer));
        }

        (clicked, dragged, isDragging) = (null, null, false);
    }

    private static void ReleasePressed()
    {
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnRelease(pointer));
        pressed = null;
    }

    /// <summary>
    /// The loop goes by index and reads the count each time, so a handler may add or remove
    /// components without breaking an enumeration. A handler that throws is logged, and the
    /// components after it still get the event.
    /// </summary>
    private static void Send<T>(Node? node, Action<T, PointerEvent> deliver) where T : IPointerHandler
    {
        for (var i = 0; node is not null && i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            try
            {
                if (component.IsRunning && component is T handler)
                {
                    deliver(handler, Current);
                }
            }
            catch (Exception exception)
            {
                Log.Fault(exception, component);
            }
        }
    }
}
