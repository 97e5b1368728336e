namespace Tumblebones.Game;

/// <summary>Feeds a shape's wall material from the shape's scale, so that the pattern keeps its size in the world.</summary>
public abstract class ShapeTexture(Node trans, Material material)
{
    protected Material material { get; } = material;

    protected Vec2 Scale => trans.LocalScale.XY;

    /// <summary>The scale without its mirroring.</summary>
    protected Vec2 Extent => new(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>Themes that the editor does not offer get the plain wall.</summary>
    public static ShapeTexture For(MapType theme, Node trans, Material material) => KindOf(theme) switch
    {
        WallKind.City => new CityShapeTexture(trans, material),
        WallKind.DoubleColor => new DoubleColorShapeTexture(trans, material, colorRate: 1),
        WallKind.Forest => new ForestShapeTexture(trans, material),
        WallKind.Underwater => new UnderwaterShapeTexture(trans, material),
        WallKind.OuterSpace => new OuterSpaceShapeTexture(trans, material),
        WallKind.Pinball => new PinballShapeTexture(trans, material),
        _ => new PureColorShapeTexture(trans, material),
    };

    public static WallKind KindOf(MapType theme) => theme switch
    {
        MapType.City => WallKind.City,
        MapType.Arab or MapType.IndustrialCity or MapType.LaunchCenter => WallKind.DoubleColor,
        MapType.Forest => WallKind.Forest,
        MapType.Underwater => WallKind.Underwater,
        MapType.OuterSpace => WallKind.OuterSpace,
        MapType.Pinball => WallKind.Pinball,
        _ => WallKind.PureColor,
    };

    /// <summary>Once, after creation.</summary>
    public virtual void InitMaterial()
    {
    }

    /// <summary>After every change of the shape's scale.</summary>
    public virtual void RefreshMaterial()
    {
    }

    /// <summary>Gives each shape its own part of a pattern.</summary>
    protected void Scatter(string transform) =>
        material.Set(transform, material.Get(transform, 0), material.Get(transform, 1), Dice.Value, Dice.Value);

    protected void Tile(string transform, Vec2 tiling) =>
        material.Set(transform, tiling.X, tiling.Y, material.Get(transform, 2), material.Get(transform, 3));
}
