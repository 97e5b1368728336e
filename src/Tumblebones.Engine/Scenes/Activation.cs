namespace Tumblebones.Engine;

/// <summary>Wakes and stops the components of a tree when it starts or stops running.</summary>
internal static class Activation
{
    // One list serves nested calls, each using its own stretch, so pooled objects switch without allocating.
    private static readonly List<Component> Affected = [];

    public static void Update(Node node) =>
        Set(node, node.Active && !node.IsDestroyed && (node.Parent?.IsRunning ?? node.IsStageRoot));

    public static void Stop(Node node) => Set(node, false);

    private static void Set(Node node, bool isRunning)
    {
        if (node.IsRunning == isRunning)
        {
            return;
        }

        var first = Affected.Count;
        Mark(node, isRunning);
        var end = Affected.Count;

        // The engine's components wake first and stop last, so game code always finds bodies and views working.
        for (var pass = 0; pass < 2; pass++)
        {
            var wantsEngine = (pass == 0) == isRunning;
            for (var i = first; i < end; i++)
            {
                if (Affected[i].Traits.IsEngine == wantsEngine)
                {
                    Affected[i].CatchUp();
                }
            }
        }

        Affected.RemoveRange(first, end - first);
    }

    private static void Mark(Node node, bool isRunning)
    {
        node.IsRunning = isRunning;
        for (var i = 0; i < node.Components.Count; i++)
        {
            Affected.Add(node.Components[i]);
            if (!isRunning)
            {
                node.Components[i].RoutineEpoch++;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.IsRunning != isRunning && (child.Active || !isRunning))
            {
                Mark(child, isRunning);
            }
        }
    }
}
