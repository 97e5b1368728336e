namespace Tumblebones.Game;

/// <summary>A queue of free components made from one template. Any number may be out; only the free ones are limited.</summary>
[Transient]
public sealed class Pool<T>
    where T : Component, IPoolObject<T>
{
    private readonly Queue<T> pool;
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

    /// <summary>The oldest free instance or a new one; null when none can be made.</summary>
    public T? Get()
    {
        var target = pool.Count > 0 ? pool.Dequeue() : CreateObject();
        target?.OnOut();
        return target;
    }

    public void Put(T target)
    {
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
