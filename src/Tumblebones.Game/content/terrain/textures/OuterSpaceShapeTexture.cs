namespace Tumblebones.Game;

/// <summary>Panels of a fixed width and height.</summary>
public sealed class OuterSpaceShapeTexture(Node trans, Material wall) : ShapeTexture(trans, wall)
{
    private const float Ratio = 2.5f;

    public override void RefreshMaterial() => material.Set("_ColorWidth", Ratio / Extent.X).Set("_ColorHeight", Ratio / Extent.Y);
}
