namespace Tumblebones.Engine;

/// <summary>This frame's input, for polling. The left button is the first touch and the wheel is a pinch.</summary>
public static class Input
{
    private static readonly Touch[] Fingers = new Touch[2];
    private static readonly WheelPinch Pinch = new();
    private static int touchCount;
    private static int keysHeld;
    private static int keysPressed;

    public static ReadOnlySpan<Touch> Touches => Fingers.AsSpan(0, touchCount);

    /// <summary>The mouse's position in pixels, whether or not it touches.</summary>
    public static Vec2 Pointer { get; private set; }

    /// <summary>The input method's unfinished text, or null.</summary>
    public static string? Composition { get; private set; }

    /// <summary>The focused text input's rectangle in pixels. While it is set the host should deliver text.</summary>
    public static Rect? TextArea { get; internal set; }

    internal static Vec2 PointerDelta { get; private set; }

    internal static bool PointerIsDown { get; private set; }

    internal static bool PointerWentDown { get; private set; }

    internal static bool PointerWentUp { get; private set; }

    internal static bool WasCancelled { get; private set; }

    internal static float Wheel { get; private set; }

    /// <summary>This frame's key presses and typed texts, in their order.</summary>
    internal static List<InputEvent> Keyboard { get; } = [];

    public static bool WasPressed(Key key) => (keysPressed & Bit(key)) != 0;

    internal static void BeginFrame()
    {
        var before = Pointer;
        PointerWentDown = PointerWentUp = WasCancelled = false;
        Wheel = 0;
        keysPressed = 0;
        Keyboard.Clear();

        // A frame shows one step of a touch, so the rest of a quick click waits for the next frames.
        var pending = InputQueue.Pending;
        while (pending.TryPeek(out var next) && !PointerWentDown && !PointerWentUp && !MustWait(next, before))
        {
            Apply(pending.Dequeue());
        }

        PointerDelta = PointerWentDown ? default : Pointer - before;
        Pinch.Turn(Wheel);
        var pressWaits = pending.TryPeek(out var waiting) && waiting.Kind == InputEventKind.Press;
        touchCount = Pinch.Advance(Pointer, interrupt: pressWaits || PointerIsDown || PointerWentUp || WasCancelled, Fingers);
        if (PointerIsDown || PointerWentUp)
        {
            Fingers[0] = new Touch(0, Pointer, PointerDelta, PointerPhase());
            touchCount = 1;
        }
    }

    private static bool MustWait(in InputEvent next, Vec2 before) => next.Kind switch
    {
        InputEventKind.Press => Pinch.IsActive,
        InputEventKind.Release => PointerIsDown && Pointer != before,
        _ => false,
    };

    private static TouchPhase PointerPhase()
    {
        if (PointerWentDown || PointerWentUp)
        {
            return PointerWentDown ? TouchPhase.Began : TouchPhase.Ended;
        }

        return PointerDelta == default ? TouchPhase.Held : TouchPhase.Moved;
    }

    private static void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Move:
                Pointer = e.Position;
                break;
            case InputEventKind.Press:
                PointerWentDown = !PointerIsDown;
                PointerIsDown = true;
                break;
            case InputEventKind.Release:
                Lift();
                break;
            case InputEventKind.Cancel:
                Lift();
                WasCancelled = true;
                keysHeld = 0;
                break;
            case InputEventKind.Wheel:
                Wheel += e.Notches;
                break;
            case InputEventKind.KeyDown:
                keysPressed |= Bit(e.Key) & ~keysHeld;
                keysHeld |= Bit(e.Key);
                Keyboard.Add(e);
                break;
            case InputEventKind.KeyUp:
                keysHeld &= ~Bit(e.Key);
                break;
            case InputEventKind.Type:
                Composition = null;
                Keyboard.Add(e);
                break;
            case InputEventKind.Compose:
                Composition = e.Text.Length > 0 ? e.Text : null;
                break;
        }
    }

    private static void Lift()
    {
        PointerWentUp = PointerIsDown;
        PointerIsDown = false;
    }

    private static int Bit(Key key) => 1 << (int)key;
}
