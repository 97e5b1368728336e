/*
 * Adds up the children's sizes and gaps along the main axis, fits its own rectangle to that length
 * if asked, then places them one after another.
 */
namespace Tumblebones.Engine;

/// <summary>A row from left to right or a column from the top down. Children keep their sizes.</summary>
public sealed class UiStack : UiLayout
{
    public bool isColumn;
    public float gap;
    public Align along;
    public Align across;

    protected override void Arrange(List<UiRect> items)
    {
        // Starts one gap short, as there is one gap fewer than items: three items of 10 with a gap
        // of 5 give -5 + 3 * 15 = 40.
        var length = items.Count > 0 ? -gap : 0;
        foreach (var item in items)
        {
            length += gap + (isColumn ? item.Height : item.Width);
        }

        if (fitsChildren && isColumn)
        {
            Rect.Height = length + 2 * padding;
        }
        else if (fitsChildren)
        {
            Rect.Width = length + 2 * padding;
        }

        // Read only after the fitting above, or the leftover space would come from the old size.
        var room = Rect.Bounds.Size;
        var next = Inset(along, (isColumn ? room.Y : room.X) - length);
        foreach (var item in items)
        {
            var size = item.Bounds.Size;
            if (isColumn)
            {
                Place(item, size, Inset(across, room.X - size.X), next);
            }
            else
            {
                Place(item, size, next, Inset(across, room.Y - size.Y));
            }

            next += gap + (isColumn ? size.Y : size.X);
        }
    }
}
