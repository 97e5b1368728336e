/*
 * Walks the canvases from front to back, and each tree from its last child to its first, the
 * reverse of the drawing order, so the first hit is the one seen on top. A node is tested only
 * after its children, which are drawn over it.
 */
namespace Tumblebones.Engine;

/// <summary>Finds the front-most UI node that takes the pointer at a pixel.</summary>
internal static class UiHitTest
{
    public static Node? At(Vec2 point)
    {
        var canvases = UiCanvas.InOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].AcceptsPointer && Within(canvases[i].Node, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? Within(Node node, Vec2 point)
    {
        // Either case rules out the node and its whole subtree, even children that reach beyond
        // the mask.
        if (node.TryGet<UiGroup>() is { IsRunning: true, takesInput: false }
            || (node.TryGet<UiMask>() is { IsRunning: true } mask && !mask.Rect.Contains(point)))
        {
            return null;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            // A running canvas further down is skipped here because At gives it a turn of its own,
            // by its order.
            if (child.IsRunning && child.TryGet<UiCanvas>() is not { IsRunning: true } && Within(child, point) is { } hit)
            {
                return hit;
            }
        }

        // A rectangle that blocks the pointer is hit even without a handler, so it shields what
        // lies behind it.
        var isHit = node.TryGet<UiRect>() is { } rect
            && (rect.blocksPointer || UiPointer.Handles<IPointerHandler>(node))
            && rect.Contains(point)
            && (node.TryGet<IHitShape>()?.Contains(point) ?? true);
        return isHit ? node : null;
    }
}
