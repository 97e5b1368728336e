namespace Tumblebones.Game;

/// <summary>
/// Shows any number of entries with a few slots: the slot that leaves one end is moved to the other, and its owner refills it.
/// </summary>
public sealed class RecyclableScrollList : Component
{
    /// <summary>Under one slot a frame, which is all that recycling keeps up with.</summary>
    private const float GlideSlotsPerSecond = 45;

    public UiScroll scroll = null!;
    public UiRect content = null!;
    public float itemSize;

    /// <summary>The slots, at first from the top down.</summary>
    public UiRect[] itemsTrans = [];
    public int min;

    /// <summary>The greatest <see cref="currentIndex"/> at which the list still recycles downwards.</summary>
    public int max;

    /// <summary>Asks for a slot to be filled with the entry of an index.</summary>
    public Action<int, Node>? onShowItem;
    private int firstIndex;
    private float lastContentTop;
    private float contentChangedTop;
    private int jumpIndex;

    /// <summary>The entry in the topmost slot.</summary>
    public int currentIndex { get; private set; }

    public bool isGliding { get; private set; }

    private int lastIndex => (firstIndex + itemsTrans.Length - 1) % itemsTrans.Length;

    /// <summary>Glides to an entry. Most of a long way is skipped; the rest refills every slot.</summary>
    public void Jump(int index)
    {
        var runUp = 2 * itemsTrans.Length;
        var skipped = Math.Clamp(currentIndex, index - runUp, index + runUp) - currentIndex;
        Advance(skipped);
        content.Y = lastContentTop += itemSize * skipped;
        foreach (var slot in itemsTrans)
        {
            slot.Y -= itemSize * skipped;
        }

        (jumpIndex, isGliding) = (index, true);
    }

    protected override void OnStart()
    {
        currentIndex = min;
        scroll.onMoved += OnScrollChanged;
    }

    protected override void OnFrame()
    {
        if (!isGliding)
        {
            return;
        }

        scroll.Velocity = Vec2.Up * (Math.Sign(jumpIndex - currentIndex) * GlideSlotsPerSecond * itemSize);
        isGliding = jumpIndex != currentIndex;
    }

    private void OnScrollChanged()
    {
        var y = content.Y = Maths.Clamp(content.Y, lastContentTop - itemSize, lastContentTop + itemSize);
        if (y > lastContentTop && y > contentChangedTop + itemSize && currentIndex <= max)
        {
            var slot = itemsTrans[firstIndex];
            slot.Y = itemsTrans[lastIndex].Y - itemSize;
            firstIndex = (firstIndex + 1) % itemsTrans.Length;
            onShowItem?.Invoke(currentIndex + itemsTrans.Length, slot.Node);
            Advance(1);
        }
        else if (y <= lastContentTop && y < contentChangedTop && currentIndex > min)
        {
            var slot = itemsTrans[lastIndex];
            slot.Y = itemsTrans[firstIndex].Y + itemSize;
            firstIndex = lastIndex;
            Advance(-1);
            onShowItem?.Invoke(currentIndex, slot.Node);
        }

        lastContentTop = y;
    }

    private void Advance(int entries)
    {
        currentIndex += entries;
        contentChangedTop += itemSize * entries;
        content.Height += itemSize * entries;
    }
}
