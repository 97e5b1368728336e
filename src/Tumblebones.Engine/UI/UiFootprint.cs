namespace Tumblebones.Engine;

/// <summary>
/// Where a tree of widgets draws on the screen: what its rectangles alone cannot tell, since a box may be far larger than its
/// picture or its text, or be drawn at no opacity.
/// </summary>
public static class UiFootprint
{
    /// <summary>The screen rectangle of each graphic that shows, and of a text only its letters.</summary>
    public static List<Rect> Pieces(Node root)
    {
        var pieces = new List<Rect>();
        if (root.IsRunning && OpacityAbove(root) > 0)
        {
            Collect(root, 1, pieces);
        }

        return pieces;
    }

    private static float OpacityAbove(Node node)
    {
        var opacity = 1f;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            opacity *= OpacityOf(above);
        }

        return opacity;
    }

    private static float OpacityOf(Node node) => node.TryGet<UiGroup>() is { IsRunning: true } group ? group.Alpha : 1;

    private static void Collect(Node node, float outer, List<Rect> pieces)
    {
        var opacity = outer * OpacityOf(node);
        if (opacity <= 0 || node.Matrix.Determinant == 0)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is UiGraphic { IsRunning: true, Alpha: > 0 } graphic && Drawn(graphic) is { } drawn)
            {
                pieces.Add(drawn);
            }
        }

        foreach (var child in node.Children)
        {
            if (child.IsRunning)
            {
                Collect(child, opacity, pieces);
            }
        }
    }

    private static Rect? Drawn(UiGraphic graphic) => graphic switch
    {
        UiText text => text.Text.Length > 0 ? text.InkedScreenRect : null,
        UiImage image => image.Sprite is not null ? image.Rect.ScreenRect : null,
        _ => graphic.Rect.ScreenRect,
    };
}
