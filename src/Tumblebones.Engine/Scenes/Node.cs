namespace Tumblebones.Engine;

/// <summary>
/// One thing in the scene tree: a pose, children and components. A new node is dormant, so templates can be built at
/// leisure; it comes alive when it joins the <see cref="Stage"/> or gets a parent that has.
/// </summary>
public sealed class Node(string name) : Placed
{
    public const string NoTag = "";

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isSwitchedOn = true;
    private bool isBeingDestroyed;
    private int layer;

    public string Name { get; set; } = name;
    public string Tag { get; set; } = NoTag;

    /// <summary>0 to 31. Decides what the node collides with and which cameras see it.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }

            layer = value;
            for (var i = 0; i < components.Count; i++)
            {
                components[i].OnLayerChanged();
            }
        }
    }

    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;

    /// <summary>Walk by index in code that runs every frame: the enumerator allocates.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The node's own switch. See <see cref="IsRunning"/> for its effect.</summary>
    public bool Active
    {
        get => isSwitchedOn;
        set
        {
            if (isSwitchedOn == value)
            {
                return;
            }

            isSwitchedOn = value;
            Activation.Update(this);
        }
    }

    /// <summary>On the stage, and switched on together with every node above it.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>The place among its siblings; later ones are drawn over earlier ones in a screen.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
            {
                return;
            }

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
        }
    }

    internal bool IsStageRoot { get; set; }
    internal bool OutlivesScene { get; set; }

    private protected override Placed? Above => Parent;

    /// <summary>The node at a path of names below this one; throws when there is none.</summary>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"\"{Path}\" has no node \"{path}\".");

    public Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (first.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>True for the other node itself too.</summary>
    public bool IsWithin(Node other) => this == other || (Parent?.IsWithin(other) ?? false);

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node in the tree. A live node without a parent stays on the stage, in its old root's scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"\"{Path}\" cannot be put under \"{parent.Path}\".");
        }

        var (position, angles, scale, oldRoot) = (Position3, Angles, WorldScale, Root);
        var (wasOnStage, outlivedScene) = (oldRoot.IsStageRoot, oldRoot.OutlivesScene);
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        OutlivesScene = parent is null && outlivedScene;
        if (parent is null && wasOnStage)
        {
            Stage.AddRoot(this);
        }

        MarkMoved();

        if (keepWorldPose)
        {
            var above = parent?.WorldScale ?? Vec3.One;
            LocalScale = new Vec3(Ratio(scale.X, above.X), Ratio(scale.Y, above.Y), Ratio(scale.Z, above.Z));
            Angles = angles;
            Position3 = position;
            for (var i = 0; i < components.Count; i++)
            {
                components[i].OnMovedInPlace();
            }
        }

        var wasRunning = IsRunning;
        Activation.Update(this);
        if (wasRunning && IsRunning)
        {
            AnnounceNewAncestors();
        }

        static float Ratio(float a, float b) => b == 0 ? a : a / b;
    }

    /// <summary>Adds a component. On a running node it is created at once, after <paramref name="setUp"/>.</summary>
    public T Attach<T>(Action<T>? setUp = null) where T : Component, new()
    {
        var component = new T();
        Adopt(component);
        setUp?.Invoke(component);
        component.CatchUp();
        return component;
    }

    public Component Attach(Type type)
    {
        var component = (Component)Activator.CreateInstance(type)!;
        Adopt(component);
        component.CatchUp();
        return component;
    }

    /// <summary>The first component of a class or interface; throws when there is none.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The nearest component on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => TryGet<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first component on this node or below it, depth first, switched off or not.</summary>
    public T? FindBelow<T>() where T : class
    {
        var found = TryGet<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].FindBelow<T>();
        }

        return found;
    }

    /// <summary>Every component on this node and below it, depth first.</summary>
    public List<T> AllBelow<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>As <see cref="AllBelow{T}(bool)"/>, into a list that the caller keeps: for what asks every frame.</summary>
    public void AllBelow<T>(List<T> into, bool includeInactive = true) where T : class
    {
        into.Clear();
        Collect(into, includeInactive);
    }

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<Node> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    /// <summary>
    /// A dormant deep copy, in which references into this tree point into the copy. See <see cref="TransientAttribute"/>.
    /// </summary>
    public Node Copy() => Cloner.CopyTree(this);

    public override void DestroyNow()
    {
        if (IsDestroyed || isBeingDestroyed)
        {
            return;
        }

        isBeingDestroyed = true;
        Activation.Stop(this);
        foreach (var component in AllBelow<Component>())
        {
            component.Finish();
        }

        Detach();
        Parent = null;
        MarkDestroyed();
    }

    public override string ToString() => Path;

    internal void Adopt(Component component)
    {
        component.Node = this;
        components.Add(component);
    }

    internal void Forget(Component component) => components.Remove(component);

    private protected override void MarkChildrenMoved()
    {
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    private void AnnounceNewAncestors()
    {
        foreach (var component in AllBelow<Component>(includeInactive: false))
        {
            component.OnAncestorsChanged();
        }
    }

    private void Detach()
    {
        Parent?.children.Remove(this);
        if (IsStageRoot)
        {
            Stage.RemoveRoot(this);
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }
}
