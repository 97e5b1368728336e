namespace Tumblebones.Game;

/// <summary>One of the dot tool's four handles.</summary>
public sealed class ScaleToolDot : DragHandle
{
    /// <summary>In the target's own space, where each coordinate is plus or minus a half.</summary>
    public Vec2 corner;
}
