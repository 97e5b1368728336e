using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Fills an outline with a colour, a repeating pattern or a material, and draws its edge.</summary>
public sealed class PolygonView : Visual
{
    public Outline outline = null!;
    public Colour fill = Colour.White;

    /// <summary>Repeats from the node's origin at its own size, in place of the fill's colour.</summary>
    public Sprite? pattern;

    /// <summary>Paints the outline's bounds as its unit square, in place of colour and pattern.</summary>
    public Material? material;

    public Colour edge = Colour.Black;

    /// <summary>In world units, whatever the node's scale; 0 for no edge.</summary>
    public float edgeWidth;

    [Transient] private (Outline Outline, Rect Square, SKPath Path)? cached;

    public override Rect Bounds => outline.Bounds;

    /// <summary>Inside the outline, or on the half of its edge that is drawn outside it.</summary>
    public override bool Covers(Vec2 worldPoint) =>
        tint.A >= SolidAlpha && (outline.Contains(Node.Matrix.Inverse.Point(worldPoint)) || IsOnEdge(worldPoint));

    private bool IsOnEdge(Vec2 worldPoint)
    {
        if (edgeWidth <= 0 || edge.A <= 0 || !Bounds.Mapped(Node.Matrix).Grown(edgeWidth).Contains(worldPoint))
        {
            return false;
        }

        var toWorld = Node.Matrix;
        var reach = edgeWidth / 2;
        foreach (var loop in outline.Loops)
        {
            for (var i = 0; i < loop.Length; i++)
            {
                var (from, to) = (toWorld.Point(loop[i]), toWorld.Point(loop[(i + 1) % loop.Length]));
                var along = to - from;
                var share = along.LengthSquared > 0 ? Math.Clamp(Vec2.Dot(worldPoint - from, along) / along.LengthSquared, 0, 1) : 0;
                if (Vec2.Distance(worldPoint, from + along * share) <= reach)
                {
                    return true;
                }
            }
        }

        return false;
    }

    public override void Draw(Painter painter)
    {
        var toWorld = painter.Matrix;
        if (fill.A > 0 && outline.Loops.Count > 0)
        {
            // The path is kept in the coordinates of the shader, which can then be shared as it is.
            var square = material is null && pattern is not null ? new Rect(0, 0, pattern.Size.X, pattern.Size.Y) : Bounds;
            var tile = material?.Pattern ?? pattern;
            painter.Matrix = Affine.Identity;
            var art = painter.TextureOf(tile, tile?.Size ?? default, repeats: true)?.Shader(Repeat.Both);
            painter.Matrix = toWorld * square.FromUnitSquare();
            painter.FillPath(PathIn(square), fill * tint, material?.Shader(art, painter.Matrix) ?? art, smooth: edgeWidth == 0);
        }

        for (var i = 0; edgeWidth > 0 && edge.A > 0 && i < outline.Loops.Count; i++)
        {
            painter.Stroke(outline.Loops[i], closed: true, toWorld, edgeWidth, edge * tint);
        }
    }

    private SKPath PathIn(Rect square)
    {
        if (cached is not { } known || known.Outline != outline || known.Square != square)
        {
            cached?.Path.Dispose();
            cached = known = (outline, square, outline.ToPath(square.FromUnitSquare().Inverse));
        }

        return known.Path;
    }
}
