namespace Tumblebones.Engine;

internal enum InputEventKind
{
    Move,
    Press,
    Release,
    Cancel,
    Wheel,
    KeyDown,
    KeyUp,
    Type,
    Compose,
}

/// <summary>One thing that a host reported; only the members that its kind needs are set.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind, Vec2 Position = default, float Notches = 0, Key Key = default, string Text = "");
