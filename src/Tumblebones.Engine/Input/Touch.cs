namespace Tumblebones.Engine;

/// <summary>Where a touch is in its life. Every touch has one frame of Began and a later one of Ended.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Held,
    Ended,
}

/// <summary>One finger in one frame: its position and its movement since the last frame, in pixels.</summary>
public readonly record struct Touch(int Id, Vec2 Position, Vec2 Delta, TouchPhase Phase);
