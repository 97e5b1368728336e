namespace Tumblebones.Game;

/// <summary>A wall that is used as it comes.</summary>
public sealed class PureColorShapeTexture(Node trans, Material material) : ShapeTexture(trans, material);

/// <summary>Bands at the top and a pattern of bricks.</summary>
public sealed class CityShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float Height = 5;
    private const float AdditionalTiling = 0.025f;
    private const string Additional = "_Additional_ST";

    public override void InitMaterial() => Scatter(Additional);

    public override void RefreshMaterial()
    {
        var share = Maths.Clamp01(Height / Extent.Y);
        material.Set("_Color1Height", share).Set("_Color2Height", share);
        Tile(Additional, Scale * AdditionalTiling);
    }
}

/// <summary>Two bands at the top, of which the first takes the share <paramref name="colorRate"/>.</summary>
public sealed class DoubleColorShapeTexture(Node trans, Material wall, float colorRate = 0) : ShapeTexture(trans, wall)
{
    private const float Height = 5;

    public override void RefreshMaterial()
    {
        var share = Maths.Clamp01(Height / Extent.Y);
        material.Set("_Color1Height", share * colorRate).Set("_Color2Height", share * (2 - colorRate));
    }
}

/// <summary>A pattern that repeats twice as often upwards as sideways.</summary>
public sealed class ForestShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float additionalTiling = 0.05f;
    private const string Mask = "_MaskTex_ST";

    public override void InitMaterial() => Scatter(Mask);

    public override void RefreshMaterial() => Tile(Mask, Scale * new Vec2(1, 2) * additionalTiling);
}

/// <summary>Bands at the top and a pattern of dots.</summary>
public sealed class UnderwaterShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float Height = 2;
    private const string Dots = "_DotTex_ST";

    private static readonly Vec2 tiling = new(0.098f, 0.2f);

    public override void InitMaterial() => Scatter(Dots);

    public override void RefreshMaterial()
    {
        material.Set("_ColorHeight1", Height / Extent.Y).Set("_ColorHeight2", Height / Extent.Y);
        Tile(Dots, tiling * Extent);
    }
}

/// <summary>Panels of a fixed width and height.</summary>
public sealed class OuterSpaceShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float Ratio = 2.5f;

    public override void RefreshMaterial() => material.Set("_ColorWidth", Ratio / Extent.X).Set("_ColorHeight", Ratio / Extent.Y);
}

/// <summary>Two thin bands at the top.</summary>
public sealed class PinballShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float ColorHeight_1 = 0.75f;
    private const float ColorHeight_2 = 1.25f;

    public override void RefreshMaterial() =>
        material.Set("_ColorHeight_1", ColorHeight_1 / Extent.Y).Set("_ColorHeight_2", ColorHeight_2 / Extent.Y);
}
