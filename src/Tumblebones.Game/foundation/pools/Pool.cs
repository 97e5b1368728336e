namespace Tumblebones.Game;

/// <summary>
/// A queue of free components made from one template. Only the free ones are limited, unless <see cref="mostOut"/> is set.
/// </summary>
[Transient]
public sealed class Pool<T>
    where T : Component, IPoolObject<T>
{
    private readonly Queue<T> pool;

    /// <summary>The instances that are out, oldest first; kept only while <see cref="mostOut"/> is set.</summary>
    private readonly LinkedList<T> handedOut = [];
    private readonly Node? prototype;

    public Pool(Node prototype, int capacity, bool fill)
        : this(prototype, capacity, null, fill)
    {
    }

    public Pool(Node prototype, int capacity, Node? container, bool fill)
        : this(prototype, capacity, container, false, fill)
    {
    }

    public Pool(Node prototype, int capacity, Node? container, bool autoScaling, bool fill)
    {
        this.prototype = prototype;
        this.capacity = capacity;
        this.autoScaling = autoScaling;
        this.container = container.OrNull() ?? Stage.Add(new Node(prototype.Name + "Container"));
        pool = new Queue<T>(capacity);

        // A pattern that stands in the scene must not show; the library's prototypes are never changed.
        if (prototype.IsRunning)
        {
            prototype.Active = false;
        }

        if (fill)
        {
            Filling();
        }
    }

    public int capacity { get; set; }

    /// <summary>Whether an instance that is given back is kept even beyond the capacity.</summary>
    public bool autoScaling { get; set; }

    public Node container { get; }

    /// <summary>
    /// How many may be out at once, or none for no limit. Beyond it the oldest that is out is handed out again: what a
    /// burst of events asks for more than a screen can show or a player can hear is the oldest of it.
    /// </summary>
    public int? mostOut { get; set; }

    /// <summary>The oldest free instance or a new one, or the oldest that is out at the limit; null when none can be made.</summary>
    public T? Get()
    {
        while (handedOut.First is { } first && !first.Value.IsAlive())
        {
            handedOut.RemoveFirst();
        }

        T? target;
        if (handedOut.Count >= mostOut)
        {
            target = handedOut.First!.Value;
            handedOut.RemoveFirst();
        }
        else
        {
            target = pool.Count > 0 ? pool.Dequeue() : CreateObject();
        }

        if (target is not null && mostOut is not null)
        {
            handedOut.AddLast(target);
        }

        target?.OnOut();
        return target;
    }

    public void Put(T target)
    {
        handedOut.Remove(target);

        if (pool.Count >= capacity && !autoScaling)
        {
            target.Node.Destroy();
            return;
        }

        pool.Enqueue(target);
        target.OnPut();
    }

    /// <summary>Brings the number of free instances to the capacity.</summary>
    public void Filling()
    {
        while (pool.Count < capacity && CreateObject() is { } made)
        {
            pool.Enqueue(made);
        }

        while (pool.Count > capacity)
        {
            pool.Dequeue();
        }
    }

    /// <summary>Destroys the free instances.</summary>
    public void Release()
    {
        while (pool.TryDequeue(out var target))
        {
            target.Node.Destroy();
        }
    }

    private T? CreateObject()
    {
        if (!prototype.IsAlive())
        {
            return null;
        }

        try
        {
            var copy = prototype.Copy().Hidden();
            var target = copy.Get<T>();
            target.OnPut();
            target.pool = this;
            Stage.Add(copy, container);
            return target;
        }
        catch (Exception error)
        {
            Log.Info(error.ToString());
            Log.Error($"The pool could not make an instance of {prototype.Name}.");
            return null;
        }
    }
}
