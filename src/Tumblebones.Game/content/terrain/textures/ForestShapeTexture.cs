namespace Tumblebones.Game;

/// <summary>A pattern that repeats twice as often upwards as sideways.</summary>
public sealed class ForestShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float additionalTiling = 0.05f;
    private const string Mask = "_MaskTex_ST";

    public override void InitMaterial() => Scatter(Mask);

    public override void RefreshMaterial() => Tile(Mask, Scale * new Vec2(1, 2) * additionalTiling);
}
