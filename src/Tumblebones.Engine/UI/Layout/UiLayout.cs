namespace Tumblebones.Engine;

/// <summary>Places the active children of its node, late in every frame.</summary>
public abstract class UiLayout : UiElement
{
    public float padding;

    /// <summary>The rectangle grows and shrinks with the children, as the content of a scroll view does.</summary>
    public bool fitsChildren;

    [Transient] private readonly List<UiRect> items = [];

    /// <summary>Places the children now, for code that needs their positions before the frame ends.</summary>
    public void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child && child.TryGet<UiRect>() is { } item)
            {
                items.Add(item);
            }
        }

        Arrange(items);
    }

    /// <summary>Puts an item's top-left corner so far right of and below the layout's.</summary>
    protected static void Place(UiRect item, Vec2 size, float right, float down)
    {
        item.SetAnchor(Vec2.Up);
        item.Size = size;
        item.Position = new Vec2(right + size.X * item.Pivot.X, -down - size.Y * (1 - item.Pivot.Y));
    }

    /// <summary>Where something begins when so much room is left beside it.</summary>
    protected float Inset(Align align, float spare) => align switch
    {
        Align.Start => padding,
        Align.End => spare - padding,
        _ => spare / 2,
    };

    protected abstract void Arrange(List<UiRect> items);

    protected override void OnEnable() => Arrange();

    protected override void OnLateFrame() => Arrange();
}
