namespace Tumblebones.Engine;

/// <summary>
/// Equal cells in centred columns, filled row by row from the top. Children take the cell's size. A list too long to have a
/// child for each item may give children only to a run of its items: the grid then places them where those items belong.
/// </summary>
public sealed class UiGrid : UiLayout
{
    public Vec2 cell = new(100, 100);
    public float gap;
    public int columns = 1;

    /// <summary>Fewer children than columns stand in the middle, not at the left.</summary>
    public bool centresFew;

    /// <summary>The item that the first child stands for.</summary>
    [Transient] public int firstItem;

    /// <summary>How many items the list holds, which the grid's height fits; 0 when each item has its child.</summary>
    [Transient] public int itemCount;

    private Vec2 Pitch => cell + new Vec2(gap, gap);

    /// <summary>The first and the number of the items whose cells reach between two depths below the grid's top.</summary>
    public (int First, int Count) ItemsBetween(float top, float bottom, int count)
    {
        // A grid that is scaled to nothing, as while it grows in, shows none.
        if (!float.IsFinite(top) || !float.IsFinite(bottom))
        {
            return (0, 0);
        }

        var pitch = Pitch.Y;
        var firstRow = (int)MathF.Floor(MathF.Max(0, top - padding) / pitch);
        if (top - padding - firstRow * pitch > cell.Y)
        {
            // The top falls in the gap below a row.
            firstRow++;
        }

        var endRow = (int)MathF.Floor(MathF.Max(0, bottom - padding) / pitch) + 1;
        var first = Math.Min(count, firstRow * columns);
        return (first, Math.Max(0, Math.Min(count, endRow * columns) - first));
    }

    protected override void Arrange(List<UiRect> items)
    {
        var pitch = Pitch;
        var count = Math.Max(itemCount, firstItem + items.Count);
        var rows = (count + columns - 1) / columns;
        if (fitsChildren)
        {
            Rect.Height = MathF.Max(0, rows * pitch.Y - gap) + 2 * padding;
        }

        var used = centresFew ? Math.Min(columns, count) : columns;
        var left = Inset(Align.Centre, Rect.Width - (used * pitch.X - gap));
        for (var i = 0; i < items.Count; i++)
        {
            var place = firstItem + i;
            Place(items[i], cell, left + place % columns * pitch.X, padding + place / columns * pitch.Y);
        }
    }
}
