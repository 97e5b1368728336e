namespace Tumblebones.Assets;

/// <summary>
/// The roots of screen templates, and what all the kit's builders share. A builder adds a named child at a <see cref="Spot"/>,
/// hands it to its last argument, and gives back the node that it was called on.
/// </summary>
public static class Kit
{
    /// <summary>The width of the ink line around widgets.</summary>
    public const float Line = 5;

    /// <summary>A screen of the normal layer, or a popup that is laid out by hand.</summary>
    public static Node Screen(string name) =>
        Item(name, Spot.Sized(Definition.StandardWidth, Definition.StandardHeight)).Add<UiCanvas>();

    /// <summary>A screen of the tips or the highest layer, whose container has the canvas.</summary>
    public static Node Overlay(string name) => Item(name, Spot.Fill());

    /// <summary>A card or other piece that is spawned into a screen.</summary>
    public static Node Item(string name, Spot spot) => new Node(name).Add<UiRect>(spot.ApplyTo);

    /// <summary>
    /// A "Backdrop" button and a paper "Panel" that pops in, with a "Title" on its top edge unless the key is null.
    /// </summary>
    public static Node Popup(string name, string? titleKey, float width, float height, Action<Node> build) =>
        Screen(name)
            .Backdrop("Backdrop")
            .Panel("Panel", Spot.Sized(width, height), panel =>
            {
                panel.Add<UiPopIn>();
                if (titleKey is not null)
                {
                    panel.Banner("Banner", titleKey, Spot.Top(0, -52, MathF.Min(width - 300, 640), 108));
                }

                build(panel);
            });

    /// <summary>The path of an icon, given its bare name; a whole path stays as it is.</summary>
    public static string IconPath(string icon) => icon.Contains('/') ? icon : "icon/" + icon;

    extension(Node node)
    {
        /// <summary>An empty rectangle.</summary>
        public Node Box(string name, Spot spot, Action<Node>? build = null) =>
            node.Child(name, box =>
            {
                box.Add<UiRect>(spot.ApplyTo);
                build?.Invoke(box);
            });

        /// <summary>The nearest node of a name below this one, however deep; "Ok/Label" goes on from there.</summary>
        public Node Part(string path) =>
            path.Split('/').Aggregate(node, (from, name) =>
                from.Tree().Skip(1).Where(below => below.Name == name).MinBy(Depth)
                ?? throw new KeyNotFoundException($"\"{node.Path}\" has no part \"{path}\"."));

        /// <summary>The component on a part, or the first one inside it, such as a button's text.</summary>
        public T Part<T>(string path) where T : class => node.Part(path).FindBelow<T>() ?? node.Part(path).Get<T>();

        /// <summary>Changes a component that a builder has put on this node or inside it.</summary>
        public Node Set<T>(Action<T> change) where T : class => node.With(_ => change(node.FindBelow<T>() ?? node.Get<T>()));

        /// <summary>Keeps the pointer from what lies behind this node.</summary>
        public Node Blocking() => node.Set<UiRect>(rect => rect.blocksPointer = true);

        /// <summary>Cuts this node's children to its rectangle.</summary>
        public Node Masked(float cornerRadius = 0) => node.Add<UiMask>(mask => mask.cornerRadius = cornerRadius);

        /// <summary>Ends a builder: hands the new node to the author.</summary>
        internal Node Then(Action<Node>? build) => build is null ? node : node.With(build);
    }

    private static int Depth(Node node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;
}
