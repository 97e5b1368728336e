namespace Tumblebones.Engine;

/// <summary>A filled outline with any number of corners, convex or not, in either direction.</summary>
public sealed class PolygonShape : Collider
{
    [Shared] private Vec2[] points = [];
    [Shared] private List<Vec2[]> pieces = [];

    /// <summary>Set a whole new outline to change it.</summary>
    public IReadOnlyList<Vec2> Points
    {
        get => points;
        set
        {
            Reshape(ref points, [.. value]);
            pieces = ConvexPieces.Of(points, ShapeTracer.MostCorners);
        }
    }

    public override int PieceCount => pieces.Count;

    private protected override void Trace(ShapeTracer tracer)
    {
        foreach (var piece in pieces)
        {
            tracer.Convex(piece);
        }
    }

    private protected override Rect BoundsUnder(in Affine map) => ShapeTracer.BoundsOf(points, map);
}
