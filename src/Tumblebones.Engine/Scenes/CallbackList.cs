namespace Tumblebones.Engine;

/// <summary>The components that want one kind of callback, in the order in which they began to run.</summary>
internal sealed class CallbackList(int bit, Action<Component> callback)
{
    private readonly List<Component> members = [];

    public void Add(Component component)
    {
        if ((component.Listings & bit) != 0)
        {
            return;
        }

        component.Listings |= bit;
        members.Add(component);
    }

    /// <summary>Calls the members, and drops on the way those that have stopped running.</summary>
    public void Call()
    {
        var count = members.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = members[i];
            if (!component.IsRunning)
            {
                component.Listings &= ~bit;
                continue;
            }

            members[kept++] = component;
            if (component.HasStarted)
            {
                component.Guarded(callback);
            }
        }

        members.RemoveRange(kept, count - kept);
    }
}
