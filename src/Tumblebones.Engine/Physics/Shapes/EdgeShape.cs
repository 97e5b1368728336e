namespace Tumblebones.Engine;

/// <summary>A line without thickness through some points. It has no inside, and two of them never meet.</summary>
public sealed class EdgeShape : Collider
{
    [Shared] private Vec2[] points = [];

    /// <summary>Set a whole new line to change it.</summary>
    public IReadOnlyList<Vec2> Points { get => points; set => Reshape(ref points, [.. value]); }

    public override int PieceCount => Math.Max(points.Length - 1, 0);

    private protected override void Trace(ShapeTracer tracer) => tracer.Line(points);
    private protected override Rect BoundsUnder(in Affine map) => ShapeTracer.BoundsOf(points, map);
}
