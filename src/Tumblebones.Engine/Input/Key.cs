namespace Tumblebones.Engine;

/// <summary>The keys that mean something besides the text that they type.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    A,
    S,
    D,
    F,
}
