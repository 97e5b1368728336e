namespace Tumblebones.Engine;

/// <summary>
/// Shows the tree below it over all cameras, parents behind children. The outermost canvas fills the picture and scales its
/// node, so the world position of a UI node is its pixel. A canvas within another only gives its tree an order of its own.
/// </summary>
public sealed class UiCanvas : UiElement, IDrawsChildren
{
    private static readonly List<UiCanvas> Running = [];

    /// <summary>Higher orders are drawn later and asked first about the pointer.</summary>
    public int order;

    /// <summary>Whether the scale follows the picture's width (0), its height (1) or a mix.</summary>
    public float match;

    /// <summary>Off, the pointer passes through this canvas and those within it.</summary>
    public bool takesInput = true;

    public static Vec2 ReferenceSize => new(1920, 1080);

    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale =>
        MathF.Pow(Viewport.Width / ReferenceSize.X, 1 - match) * MathF.Pow(Viewport.Height / ReferenceSize.Y, match);

    internal bool AcceptsPointer => takesInput && (Outer?.AcceptsPointer ?? true);

    private UiCanvas? Outer => Node.Parent?.FindAbove<UiCanvas>();

    /// <summary>The running canvases from back to front; equal orders keep the order in which they were shown.</summary>
    internal static List<UiCanvas> InOrder()
    {
        for (var i = 1; i < Running.Count; i++)
        {
            for (var j = i; j > 0 && Running[j - 1].order > Running[j].order; j--)
            {
                (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
            }
        }

        return Running;
    }

    internal static void FitAll()
    {
        foreach (var canvas in Running)
        {
            canvas.Fit();
        }
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        Fit();
    }

    protected override void OnDisable() => Running.Remove(this);

    private void Fit()
    {
        if (Outer is not null)
        {
            return;
        }

        var scale = Scale;
        var size = Viewport.Size / scale;
        Rect.SetAnchor(Rect.Pivot);
        Rect.Size = new Vec2(MathF.Round(size.X, 2), MathF.Round(size.Y, 2));
        Node.LocalScale = new Vec3(scale, scale, 1);
        Node.Position = Viewport.Size * Rect.Pivot;
    }
}
