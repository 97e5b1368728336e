namespace Tumblebones.Engine;

/// <summary>
/// The rectangle of a UI node, in canvas units. Anchors are shares of the parent's rectangle (0, 0 is its bottom-left corner);
/// anchors that lie apart stretch it. The node's origin is the pivot, and the node may be moved, turned and scaled like any
/// other.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Keeps the pointer from what lies behind. A node with a pointer handler does so anyway.</summary>
    public bool blocksPointer;

    private Vec2 position;
    private Vec2 anchorPoint;
    private Vec2 placedAt;

    public Vec2 AnchorMin { get; set => Reshape(ref field, value); } = new(0.5f, 0.5f);

    public Vec2 AnchorMax { get; set => Reshape(ref field, value); } = new(0.5f, 0.5f);

    public Vec2 Pivot { get; set => Reshape(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>What the rectangle measures beyond the span of its anchors: its whole size unless it stretches.</summary>
    public Vec2 Size { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vec2 Position
    {
        // Remembered, so that it reads back exactly; worked out only after the node was moved directly.
        get => Node.LocalPosition == placedAt ? position : Node.LocalPosition - anchorPoint;
        set
        {
            position = value;
            anchorPoint = AnchorPoint;
            Node.LocalPosition = placedAt = anchorPoint + value;
        }
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public float Width { get => Bounds.Width; set => Size = Size with { X = value - Span.X }; }

    public float Height { get => Bounds.Height; set => Size = Size with { Y = value - Span.Y }; }

    /// <summary>The rectangle in the node's own coordinates.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Span + Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The upright rectangle around it in picture pixels.</summary>
    public Rect ScreenRect => Bounds.Mapped(Node.Matrix);

    private Vec2 Span => AnchorMin == AnchorMax ? Vec2.Zero : ParentBounds.Size * (AnchorMax - AnchorMin);

    private Rect ParentBounds => Node.Parent is { } parent
        ? parent.TryGet<UiRect>()?.Bounds ?? default
        : Rect.Around(Vec2.Zero, UiCanvas.ReferenceSize);

    private Vec2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    public bool Contains(Vec2 screenPoint) => Node.Matrix.Determinant != 0 && Bounds.Contains(Node.ToLocal(screenPoint));

    public void SetAnchor(Vec2 anchor) => (AnchorMin, AnchorMax) = (anchor, anchor);

    /// <summary>Fills the parent, less a margin on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (AnchorMin, AnchorMax) = (Vec2.Zero, Vec2.One);
        Size = new Vec2(-left - right, -top - bottom);
        Position = new Vec2(left, bottom) + Size * Pivot;
    }

    internal override void OnAncestorsChanged() => Follow();

    internal override void OnMovedInPlace()
    {
        anchorPoint = AnchorPoint;
        Position = Node.LocalPosition - anchorPoint;
    }

    protected override void OnEnable() => Follow();

    private void Follow() => Position = Position;

    private void Reshape(ref Vec2 part, Vec2 value)
    {
        if (part == value)
        {
            return;
        }

        part = value;
        FollowWithChildren();
    }

    private void FollowWithChildren()
    {
        Follow();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            Node.Children[i].TryGet<UiRect>()?.FollowWithChildren();
        }
    }
}
