namespace Tumblebones.Game;

/// <summary>A list of nodes made from one template, in which a node that is switched off is free.</summary>
[Transient]
public sealed class GameObjectPool
{
    /// <summary>More than a generator needs at the editor's extreme settings.</summary>
    public const int SaneSize = 200;

    private readonly Node prototype;

    public GameObjectPool(Node prototype, int capacity, bool fill)
        : this(prototype, capacity, null, fill)
    {
    }

    public GameObjectPool(Node prototype, int capacity, Node? container, bool fill)
        : this(prototype, capacity, container, false, fill)
    {
    }

    public GameObjectPool(Node prototype, int capacity, Node? container, bool autoScaling, bool fill)
    {
        this.prototype = prototype;
        this.capacity = capacity;
        this.autoScaling = autoScaling;
        this.container = container.OrNull() ?? Stage.Add(new Node(prototype.Name + "Container"));
        pool = new List<Node>(capacity);
        if (fill)
        {
            Filling();
        }
    }

    /// <summary>Every instance, free or in use.</summary>
    public List<Node> pool { get; }

    public int capacity { get; set; }

    /// <summary>Whether the pool grows when nothing is free.</summary>
    public bool autoScaling { get; set; }

    public Node container { get; }

    /// <summary>
    /// It has grown to <see cref="SaneSize"/> and nothing is free. What draws on it without end must then wait.
    /// </summary>
    public bool IsOvergrown => pool.Count >= SaneSize && pool.TrueForAll(static node => node.Active);

    /// <summary>A full pool in a container of its own, emptied first: a clone made in the editor arrives with copies.</summary>
    public static GameObjectPool Within(Node container, Node prototype, int capacity, bool grows)
    {
        foreach (var leftover in container.Children.ToArray())
        {
            leftover.Destroy();
        }

        return new GameObjectPool(prototype, capacity, container, grows, fill: true);
    }

    /// <summary>A free node, still switched off; null when none is free and the pool does not grow.</summary>
    public Node? Get()
    {
        foreach (var node in pool)
        {
            if (!node.Active)
            {
                return node;
            }
        }

        if (!autoScaling)
        {
            return null;
        }

        pool.Add(CreateObject());
        capacity++;
        return pool[^1];
    }

    public void Put(Node go)
    {
        if (pool.Count >= capacity && !autoScaling)
        {
            go.Destroy();
            return;
        }

        pool.Add(go);
        capacity = Math.Max(capacity, pool.Count);
    }

    /// <summary>Frees every node.</summary>
    public void CloseAll() => pool.ForEach(node => node.Active = false);

    /// <summary>Destroys every node.</summary>
    public void Release()
    {
        pool.ForEach(node => node.Destroy());
        pool.Clear();
    }

    /// <summary>Brings the number of nodes to the capacity.</summary>
    public void Filling()
    {
        while (pool.Count < capacity)
        {
            pool.Add(CreateObject());
        }

        pool.RemoveRange(capacity, pool.Count - capacity);
    }

    private Node CreateObject() => Stage.Spawn(prototype, container).Hidden();
}
