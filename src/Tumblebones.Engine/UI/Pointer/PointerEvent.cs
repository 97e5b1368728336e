namespace Tumblebones.Engine;

/// <summary>The pointer in picture pixels: where it is, how far it moved since the last event, and where it went down.</summary>
public readonly record struct PointerEvent(Vec2 Position, Vec2 Delta, Vec2 PressPosition);
