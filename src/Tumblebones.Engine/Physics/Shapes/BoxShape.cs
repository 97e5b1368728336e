/*
 * Traces a box and bounds it, both from Size about the local origin.
 */
namespace Tumblebones.Engine;

/// <summary>A rectangle, centred on its offset.</summary>
public sealed class BoxShape : Collider
{
    public Vec2 Size { get; set => Reshape(ref field, value); } = Vec2.One;

    private protected override void Trace(ShapeTracer tracer)
    {
        // Size (2, 1) gives corners from (-1, -0.5) to (1, 0.5), counter-clockwise.
        var (x, y) = Size / 2;
        tracer.Convex([new(-x, -y), new(x, -y), new(x, y), new(-x, y)]);
    }

    private protected override Rect BoundsUnder(in Affine map) => Rect.Around(default, Size).Mapped(map);
}
