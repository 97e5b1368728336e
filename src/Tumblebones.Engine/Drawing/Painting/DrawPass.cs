/*
 * Gathers the enabled visuals of a node tree that show in a view, sorts them and hands them one by
 * one to a painter that lives as long as the pass. Begin comes first, since it saves the canvas
 * state and works out the mapping that Look needs; Look then gives the painter its view, which
 * Draw culls against. Dispose ends the use and makes the pass available again, so it must not be
 * touched afterwards.
 */
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// One use of a canvas: collects the visuals in view, sorts them and paints them. Disposing returns it to its pool.
/// </summary>
internal sealed class DrawPass(Stack<DrawPass> pool) : IDisposable
{
    // Culling looks at true poses, which are up to a physics step ahead of the drawn ones.
    private const float CullingMargin = 3;

    private static readonly Rect ViewSquare = new(-1, -1, 2, 2);

    private readonly Painter painter = new();
    private readonly List<Entry> entries = [];
    private SKCanvas canvas = null!;
    private Affine squareToDevice;
    private float aspect;
    private int saveCount;
    private bool isHurried;

    public DrawPass Begin(SKCanvas target, Vec2 size, bool isHurried)
    {
        canvas = target;
        this.isHurried = isHurried;
        aspect = size.X / size.Y;
        saveCount = canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, size.X, size.Y));
        // Maps the square from -1 to 1, y up, onto the target, y down: at 800 by 600, (-1, 1)
        // lands on (0, 0) and (1, -1) on (800, 600), before the canvas's own matrix applies.
        squareToDevice = canvas.TotalMatrix.ToAffine() * new Affine((size.X / 2, 0), (0, -size.Y / 2), size / 2);
        return this;
    }

    public void Clear(Colour colour)
    {
        painter.Finish();
        canvas.Clear(new SKColorF(colour.R, colour.G, colour.B, colour.A));
    }

    public Painter Look(Rect view) => Look(new Affine((view.Width / 2, 0), (0, view.Height / 2), view.Centre));

    public void Draw(Camera camera)
    {
        if (camera.clears)
        {
            Clear(camera.background);
        }

        Look(camera.DrawnFrame(aspect));
        Draw(camera.subjects ?? Stage.Roots, camera.layers);
    }

    public void Draw(IReadOnlyList<Node> roots, int layers)
    {
        entries.Clear();
        Collect(roots, layers, painter.View.Grown(CullingMargin));
        // List.Sort is unstable, so ties fall back to the index, which keeps tree order.
        entries.Sort(static (a, b) =>
            DrawOrder.ByLayer(a.Order, a.Z, b.Order, b.Z) is var layer and not 0 ? layer : a.Index - b.Index);
        foreach (var entry in entries)
        {
            try
            {
                painter.Draw(entry.Visual);
                if (isHurried && (entry == entries[0] || entry == entries[^1]))
                {
                    Submit();
                }
            }
            catch (Exception exception)
            {
                // A visual that throws costs only itself; the rest are still painted.
                Log.Fault(exception, entry.Visual);
            }
        }

        entries.Clear();
    }

    public void Dispose()
    {
        painter.Finish();
        canvas.RestoreToCount(saveCount);
        pool.Push(this);
    }

    /// <summary>The first visual is the backdrop, and the last leaves only the screens to do.</summary>
    private void Submit()
    {
        painter.Finish();
        Renderer.Submit?.Invoke();
    }

    private Painter Look(Affine frame)
    {
        // The inverse frame takes the world into the square, and squareToDevice takes that to
        // pixels.
        painter.Begin(canvas, squareToDevice * frame.Inverse, ViewSquare.Mapped(frame), isHurried);
        return painter;
    }

    private void Collect(IReadOnlyList<Node> nodes, int layers, Rect view)
    {
        for (var n = 0; n < nodes.Count; n++)
        {
            var node = nodes[n];
            // Skips the whole subtree, not just this node.
            if (!node.Active || node.TryGet<IDrawsChildren>() is not null)
            {
                continue;
            }

            // The mask filters only this node's own components: 0b101 admits layers 0 and 2, yet
            // children of a node on layer 1 are still visited.
            for (var c = 0; (layers >> node.Layer & 1) != 0 && c < node.Components.Count; c++)
            {
                if (node.Components[c] is Visual { Enabled: true } visual && visual.ShowsIn(view))
                {
                    entries.Add(new Entry(visual, visual.order, node.Z, entries.Count));
                }
            }

            Collect(node.Children, layers, view);
        }
    }

    private readonly record struct Entry(Visual Visual, int Order, float Z, int Index);
}
