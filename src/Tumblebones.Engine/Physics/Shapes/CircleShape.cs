/*
 * Traces a disc and bounds it, both from Radius.
 */
namespace Tumblebones.Engine;

/// <summary>A disc, centred on its offset.</summary>
public sealed class CircleShape : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void Trace(ShapeTracer tracer) => tracer.Circle(Radius);

    /// <summary>
    /// The map's origin is the centre, and each side is twice the mapped radius.
    /// </summary>
    private protected override Rect BoundsUnder(in Affine map) =>
        Rect.Around(map.Origin, Vec2.One * 2 * ShapeTracer.RadiusUnder(map, Radius));
}
