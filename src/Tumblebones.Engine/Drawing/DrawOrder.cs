namespace Tumblebones.Engine;

/// <summary>
/// Which of two visuals a camera draws over the other: the one of higher order, then the nearer, then the later in the tree.
/// </summary>
public static class DrawOrder
{
    /// <summary>Above zero when <paramref name="a"/> is drawn after <paramref name="b"/>, and so in front of it.</summary>
    public static int Compare(Visual a, Visual b) =>
        ByLayer(a.order, a.Node.Z, b.order, b.Node.Z) is var layer and not 0 ? layer : InTree(a, b);

    /// <summary>The camera's first two keys: the higher order is drawn later, and at equal order the nearer, of lower z.</summary>
    internal static int ByLayer(int orderA, float zA, int orderB, float zB) =>
        orderA != orderB ? orderA.CompareTo(orderB) : zB.CompareTo(zA);

    /// <summary>A node's visuals come before its children's, and siblings in their order, as the camera visits them.</summary>
    private static int InTree(Visual a, Visual b)
    {
        if (a.Node == b.Node)
        {
            return IndexOf(a).CompareTo(IndexOf(b));
        }

        var (lineA, lineB) = (Line(a.Node), Line(b.Node));
        var shared = 0;
        while (shared < lineA.Count && shared < lineB.Count && lineA[shared] == lineB[shared])
        {
            shared++;
        }

        if (shared == lineA.Count || shared == lineB.Count)
        {
            return lineA.Count.CompareTo(lineB.Count);
        }

        return Place(lineA[shared]).CompareTo(Place(lineB[shared]));
    }

    private static int IndexOf(Visual visual)
    {
        var components = visual.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] == visual)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The nodes from the root down to this one.</summary>
    private static List<Node> Line(Node node)
    {
        var line = new List<Node>();
        for (var step = node; step is not null; step = step.Parent)
        {
            line.Insert(0, step);
        }

        return line;
    }

    private static int Place(Node node) => node.Parent is null ? IndexOfRoot(node) : node.SiblingIndex;

    private static int IndexOfRoot(Node root)
    {
        var roots = Stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == root)
            {
                return i;
            }
        }

        return -1;
    }
}
