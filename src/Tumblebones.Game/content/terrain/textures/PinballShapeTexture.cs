/*
 * Divides two fixed world heights by the wall's unsigned height: a wall 5 high gets shares of 0.15
 * and 0.25.
 */
namespace Tumblebones.Game;

/// <summary>Two thin bands at the top.</summary>
public sealed class PinballShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float ColorHeight_1 = 0.75f;
    private const float ColorHeight_2 = 1.25f;

    public override void RefreshMaterial() =>
        material.Set("_ColorHeight_1", ColorHeight_1 / Extent.Y).Set("_ColorHeight_2", ColorHeight_2 / Extent.Y);
}
