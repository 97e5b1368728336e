namespace Tumblebones.Game;

/// <summary>The pairs of a <see cref="ShapeTexture"/> and the wall shader that reads its values.</summary>
public enum WallKind
{
    PureColor,
    City,
    DoubleColor,
    Forest,
    Underwater,
    OuterSpace,
    Pinball,
}
