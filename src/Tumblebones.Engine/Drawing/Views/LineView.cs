using System.Runtime.InteropServices;

namespace Tumblebones.Engine;

/// <summary>A line through points, with round ends, in the colour of its tint: ropes, beams, aiming lines.</summary>
public sealed class LineView : Visual
{
    public List<Vec2> points = [];

    /// <summary>In world units, whatever the node's scale.</summary>
    public float width = 0.1f;

    public override Rect Bounds
    {
        get
        {
            var bounds = Rect.Around(points.Count > 0 ? points[0] : Vec2.Zero, Vec2.Zero);
            foreach (var point in points)
            {
                bounds = bounds.Union(Rect.Around(point, Vec2.Zero));
            }

            return bounds.Grown(width / 2);
        }
    }

    public override void Draw(Painter painter) =>
        painter.Stroke(CollectionsMarshal.AsSpan(points), closed: false, painter.Matrix, width, tint);
}
