namespace Tumblebones.Game;

/// <summary>A wall that is used as it comes.</summary>
public sealed class PureColorShapeTexture(Node trans, Material material) : ShapeTexture(trans, material);
