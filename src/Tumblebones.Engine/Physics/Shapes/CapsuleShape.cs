namespace Tumblebones.Engine;

/// <summary>
/// A round-ended bar. The solver gets one eight-cornered piece: a third of the contacts of a box and two discs.
/// </summary>
public sealed class CapsuleShape : Collider
{
    private const float TipReach = 0.95f;
    private const float TipWidth = 0.5f;

    public Vec2 From { get; set => Reshape(ref field, value); }
    public Vec2 To { get; set => Reshape(ref field, value); } = Vec2.Down;
    public float Radius { get; set => Reshape(ref field, value); } = 0.25f;

    private protected override void Trace(ShapeTracer tracer)
    {
        var along = (From == To ? Vec2.Up : (To - From).Unit) * Radius;
        var side = along.Perpendicular;
        var (tip, edge) = (along * TipReach, side * TipWidth);
        tracer.Convex(
        [
            To - side, To + tip - edge, To + tip + edge, To + side,
            From + side, From - tip + edge, From - tip - edge, From - side,
        ]);
    }

    private protected override Rect BoundsUnder(in Affine map) =>
        ShapeTracer.BoundsOf([From, To], map).Grown(ShapeTracer.RadiusUnder(map, Radius));
}
