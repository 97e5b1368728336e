namespace Tumblebones.Engine;

/// <summary>Equal cells in centred columns, filled row by row from the top. Children take the cell's size.</summary>
public sealed class UiGrid : UiLayout
{
    public Vec2 cell = new(100, 100);
    public float gap;
    public int columns = 1;

    /// <summary>Fewer children than columns stand in the middle, not at the left.</summary>
    public bool centresFew;

    protected override void Arrange(List<UiRect> items)
    {
        var pitch = cell + new Vec2(gap, gap);
        var rows = (items.Count + columns - 1) / columns;
        if (fitsChildren)
        {
            Rect.Height = MathF.Max(0, rows * pitch.Y - gap) + 2 * padding;
        }

        var used = centresFew ? Math.Min(columns, items.Count) : columns;
        var left = Inset(Align.Centre, Rect.Width - (used * pitch.X - gap));
        for (var i = 0; i < items.Count; i++)
        {
            Place(items[i], cell, left + i % columns * pitch.X, padding + i / columns * pitch.Y);
        }
    }
}
