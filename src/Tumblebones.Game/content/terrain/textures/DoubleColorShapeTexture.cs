namespace Tumblebones.Game;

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
