/*
 * Keeps the top bands and the dot pattern at a constant world size as the shape is stretched.
 */
namespace Tumblebones.Game;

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
        // Writes only the tiling, so the random offset from Scatter survives.
        Tile(Dots, tiling * Extent);
    }
}
