namespace Tumblebones.Engine;

/// <summary>The live nodes: those of the current scene, and those kept across scenes.</summary>
public static class Stage
{
    private static readonly List<Node> RootNodes = [];
    private static readonly Queue<StageItem> Doomed = new();
    private static SceneLoad? coming;

    public static string SceneName { get; private set; } = "";
    public static IReadOnlyList<Node> Roots => RootNodes;

    /// <summary>Brings a dormant node alive, under a parent or at the top. Its local pose stays.</summary>
    public static Node Add(Node node, Node? parent = null)
    {
        if (parent is not null)
        {
            node.SetParent(parent, keepWorldPose: false);
            return node;
        }

        node.SetParent(null, keepWorldPose: false);
        AddRoot(node);
        Activation.Update(node);
        return node;
    }

    /// <summary>A live copy of the template at a path, with the template's name.</summary>
    public static Node Spawn(string templatePath, Node? parent = null) => Spawn(Library.Template(templatePath), parent);

    public static Node Spawn(string templatePath, Vec2 position, float? angle = null, Node? parent = null) =>
        Spawn(Library.Template(templatePath), position, angle, parent);

    /// <summary>A live copy of a template or of a live node, with the same name and local pose.</summary>
    public static Node Spawn(Node original, Node? parent = null) => Add(original.Copy(), parent);

    /// <summary>A live copy that is at its world position (and angle, if given) before its components are created.</summary>
    public static Node Spawn(Node original, Vec2 position, float? angle = null, Node? parent = null)
    {
        var copy = original.Copy();
        var wasActive = copy.Active;
        copy.Active = false;
        Add(copy, parent);
        copy.Position = position;
        if (angle is { } degrees)
        {
            copy.Angles = new Vec3(0, 0, degrees);
        }

        copy.Active = wasActive;
        return copy;
    }

    /// <summary>Copies the component's node, and gives the copy's component.</summary>
    public static T Spawn<T>(T original, Node? parent = null) where T : Component => Spawn(original.Node, parent).Get<T>();

    /// <summary>Spares the node's whole tree when scenes change.</summary>
    public static void KeepAcrossScenes(Node node) => node.Root.OutlivesScene = true;

    /// <summary>The first component of a kind on a running node. It walks the stage: keep the result.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootNodes.Where(root => includeInactive || root.Active).SelectMany(root => root.AllBelow<T>(includeInactive))];

    /// <summary>The first running node of a name.</summary>
    public static Node? FindNode(string name) =>
        RootNodes.SelectMany(root => root.Tree()).FirstOrDefault(node => node.IsRunning && node.Name == name);

    /// <summary>Replaces the scene at the start of the next frame. A later request overrides an earlier one.</summary>
    public static void Load(string sceneName) => coming = new SceneLoad(sceneName, isGradual: false);

    /// <summary>Replaces the scene over several frames, with progress to show.</summary>
    public static SceneLoad BeginLoad(string sceneName, bool holdBack) =>
        coming = new SceneLoad(sceneName, isGradual: true) { IsHeldBack = holdBack };

    internal static void AddRoot(Node node)
    {
        if (node.IsStageRoot)
        {
            return;
        }

        node.IsStageRoot = true;
        RootNodes.Add(node);
    }

    internal static void RemoveRoot(Node node)
    {
        node.IsStageRoot = false;
        RootNodes.Remove(node);
    }

    internal static void DestroyLater(StageItem item) => Doomed.Enqueue(item);

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var item))
        {
            item.DestroyNow();
        }
    }

    internal static void DestroyEverything()
    {
        // The scene goes first: its objects take leave of the kept managers.
        DestroyScene();
        foreach (var root in Enumerable.Reverse(RootNodes).ToArray())
        {
            root.DestroyNow();
        }
    }

    internal static void SwitchSceneIfDue()
    {
        if (coming is not { } load)
        {
            return;
        }

        try
        {
            if (load.Advance() is { } content)
            {
                Enter(load, content);
            }
        }
        catch (Exception exception)
        {
            coming = null;
            Log.Fault(exception, $"Scene {load.Name}");
        }
    }

    private static void Enter(SceneLoad load, Node content)
    {
        coming = null;
        DestroyScene();
        SceneName = load.Name;
        load.IsDone = true;

        var roots = content.Children.ToArray();
        foreach (var root in roots)
        {
            root.SetParent(null, keepWorldPose: false);
            AddRoot(root);
        }

        foreach (var root in roots)
        {
            Activation.Update(root);
        }
    }

    private static void DestroyScene()
    {
        foreach (var root in RootNodes.ToArray())
        {
            if (!root.OutlivesScene)
            {
                root.DestroyNow();
            }
        }

        DestroyDoomed();
    }
}
