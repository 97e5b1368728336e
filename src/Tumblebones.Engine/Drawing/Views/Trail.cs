using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>A ribbon along the way that the node has just come. Switching it off wipes it.</summary>
public sealed class Trail : Visual
{
    /// <summary>Game seconds for which a point stays.</summary>
    public float time = 0.3f;

    /// <summary>The least distance between two points.</summary>
    public float spacing = 0.2f;

    /// <summary>At the node, in world units.</summary>
    public float startWidth = 0.4f;

    public float endWidth;
    public Colour startColour = Colour.White;
    public Colour endColour = Colour.Clear;

    [Transient] private readonly List<(Vec2 Place, float Time)> points = [];

    /// <summary>Off, the ribbon runs out and gets no new points.</summary>
    public bool Emitting { get; set; } = true;

    public override Rect Bounds => default;

    public void Clear() => points.Clear();

    public override bool ShowsIn(Rect view) => points.Count > 1;

    /// <summary>What flies off a thing is no part of it that a tap could take.</summary>
    public override bool Covers(Vec2 worldPoint) => false;

    public override void Draw(Painter painter)
    {
        painter.Matrix = Affine.Identity;
        var pixel = 1 / painter.PixelsPerUnit;
        var last = default(Rib);
        for (var i = 0; i < points.Count; i++)
        {
            var age = 1 - (float)i / Math.Max(1, points.Count - 1);
            var side = (points[Math.Min(i + 1, points.Count - 1)].Place - points[Math.Max(i - 1, 0)].Place).Unit.Perpendicular;
            var colour = painter.Faded(tint * Colour.Lerp(startColour, endColour, age));
            var rib = new Rib(points[i].Place, side * (Maths.Lerp(startWidth, endWidth, age) / 2), side * pixel, colour);
            if (i > 0)
            {
                // A fringe one pixel wide on each side smooths the edges.
                painter.Mesh.AddBand(last.Edge(-1), last.Edge(1), rib.Edge(-1), rib.Edge(1));
                painter.Mesh.AddBand(last.Edge(-1), last.Fringe(-1), rib.Edge(-1), rib.Fringe(-1));
                painter.Mesh.AddBand(last.Edge(1), last.Fringe(1), rib.Edge(1), rib.Fringe(1));
            }

            last = rib;
        }

        painter.Flush(null);
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateFrame()
    {
        while (points.Count > 0 && Clock.Time - points[0].Time > time)
        {
            points.RemoveAt(0);
        }

        if (!Emitting)
        {
            return;
        }

        // The newest point rides on the node until it is far enough from the one before.
        if (points.Count > 1 && Vec2.Distance(points[^1].Place, points[^2].Place) < spacing)
        {
            points.RemoveAt(points.Count - 1);
        }

        points.Add((Node.DrawnPosition, Clock.Time));
    }

    private readonly record struct Rib(Vec2 Centre, Vec2 Half, Vec2 Pixel, SKColor Colour)
    {
        public (Vec2, SKColor) Edge(float side) => (Centre + Half * side, Colour);

        public (Vec2, SKColor) Fringe(float side) => (Centre + (Half + Pixel) * side, Colour.WithAlpha(0));
    }
}
