using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>The engine's geometry in Skia's types, and back.</summary>
internal static class SkiaConversions
{
    public static SKRect ToSkia(this Rect area) => new(area.Left, area.Bottom, area.Right, area.Top);

    public static SKMatrix ToSkia(this Affine m) =>
        new(m.XAxis.X, m.YAxis.X, m.Origin.X, m.XAxis.Y, m.YAxis.Y, m.Origin.Y, 0, 0, 1);

    public static Affine ToAffine(this SKMatrix m) => new((m.ScaleX, m.SkewY), (m.SkewX, m.ScaleY), (m.TransX, m.TransY));

    /// <summary>The map that lays the unit square on this rectangle.</summary>
    public static Affine FromUnitSquare(this Rect area) => new((area.Width, 0), (0, area.Height), area.Min);
}
