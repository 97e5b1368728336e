namespace Tumblebones.Game;

/// <summary>One of the sliced tool's two ends.</summary>
public sealed class ScaleToolHandle : DragHandle;
