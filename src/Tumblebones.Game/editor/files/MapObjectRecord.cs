namespace Tumblebones.Game;

/// <summary>One placed shape, scene object or ornament: its template's name within its folder, and its pose.</summary>
public sealed record MapObjectRecord(string Name, TransformRecord Transform)
{
    /// <summary>A scene object's settings; empty for shapes and ornaments.</summary>
    public byte[] PreservedData { get; init; } = [];

    /// <summary>The draw size of an ornament whose template is sliced or tiled; null for all else.</summary>
    public Vec2? DrawSize { get; init; }
}
