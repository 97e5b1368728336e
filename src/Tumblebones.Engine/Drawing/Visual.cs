namespace Tumblebones.Engine;

/// <summary>Something that cameras draw: by ascending order, then from far z to near, then in the order of the tree.</summary>
public abstract class Visual : Component
{
    public int order;

    /// <summary>Multiplies the colours of what is drawn.</summary>
    public Colour tint = Colour.White;

    public float Alpha { get => tint.A; set => tint.A = value; }

    /// <summary>What is drawn, in the node's own space.</summary>
    public abstract Rect Bounds { get; }

    public virtual Rect WorldBounds => Bounds.Mapped(Node.Matrix);

    /// <summary>How opaque art must be for a tap to take it: a faint glow, beam or zone lets the tap through to what is behind.</summary>
    protected const float SolidAlpha = 0.5f;

    /// <summary>
    /// Whether what is drawn covers a point of the world solidly, as a tap sees it: by default anywhere in its bounds.
    /// </summary>
    public virtual bool Covers(Vec2 worldPoint) => tint.A >= SolidAlpha && Bounds.Contains(Node.Matrix.Inverse.Point(worldPoint));

    /// <summary>Called with the painter in the node's space, and only when a picture is made: change no state here.</summary>
    public abstract void Draw(Painter painter);

    /// <summary>Whether drawing is worth while for a view of the world.</summary>
    public virtual bool ShowsIn(Rect view) => tint.A > 0 && WorldBounds.Overlaps(view);
}
