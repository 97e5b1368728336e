namespace Tumblebones.Engine;

/// <summary>What a host calls to report input. Positions are picture pixels; events take effect in the next frames.</summary>
public static class InputQueue
{
    internal static readonly Queue<InputEvent> Pending = new();

    /// <summary>True once every reported event has been seen by a frame.</summary>
    public static bool IsEmpty => Pending.Count == 0;

    public static void Move(Vec2 position) => Pending.Enqueue(new InputEvent(InputEventKind.Move, position));

    public static void Press(Vec2 position)
    {
        Move(position);
        Pending.Enqueue(new InputEvent(InputEventKind.Press));
    }

    public static void Release(Vec2 position)
    {
        Move(position);
        Pending.Enqueue(new InputEvent(InputEventKind.Release));
    }

    /// <summary>Ends the touch without a click and lets go of all keys, as when the window loses the focus.</summary>
    public static void Cancel() => Pending.Enqueue(new InputEvent(InputEventKind.Cancel));

    /// <summary>Positive notches turn the wheel away from the player: fingers apart, lists towards their start.</summary>
    public static void Wheel(float notches) => Pending.Enqueue(new InputEvent(InputEventKind.Wheel, Notches: notches));

    /// <summary>Report a held key's repeats too, so that they repeat in a text input.</summary>
    public static void KeyDown(Key key) => Pending.Enqueue(new InputEvent(InputEventKind.KeyDown, Key: key));

    public static void KeyUp(Key key) => Pending.Enqueue(new InputEvent(InputEventKind.KeyUp, Key: key));

    /// <summary>Finished text, typed or confirmed in an input method.</summary>
    public static void Type(string text) => Pending.Enqueue(new InputEvent(InputEventKind.Type, Text: text));

    /// <summary>The input method's unfinished text; it replaces what was reported before.</summary>
    public static void Compose(string text) => Pending.Enqueue(new InputEvent(InputEventKind.Compose, Text: text));
}
