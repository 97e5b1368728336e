/*
 * Feeds a wall shader band heights and brick tiling that follow the shape's scale.
 */
namespace Tumblebones.Game;

/// <summary>Bands at the top and a pattern of bricks.</summary>
public sealed class CityShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float Height = 5;
    private const float AdditionalTiling = 0.025f;
    private const string Additional = "_Additional_ST";

    public override void InitMaterial() => Scatter(Additional);

    public override void RefreshMaterial()
    {
        // A wall 20 high gives 0.25; one of 5 or less gives 1, the full height.
        var share = Maths.Clamp01(Height / Extent.Y);
        material.Set("_Color1Height", share).Set("_Color2Height", share);
        Tile(Additional, Scale * AdditionalTiling);
    }
}
