namespace Tumblebones.Assets;

/// <summary>The words that the templates of scene objects share.</summary>
internal static class ObjectBuilding
{
    /// <summary>Loose things fall as fast as the figure does.</summary>
    public const float PropGravity = 2;

    private const float LaneLength = 400;

    public static Node Prop() => new Node("").Tagged(Definition.sceneObjectTag);

    extension(Node node)
    {
        /// <summary>
        /// A child with a relayed trigger. Its box is one unit square and its scale is its size, which is what the editor's
        /// area tool changes and a map file stores.
        /// </summary>
        public Node Area(string name, float width, float height, float x = 0, float y = 0) =>
            node.Child(name, area => area.At(x, y).Scaled(width, height).Trigger(1, 1).Add<CollisionArea>());

        /// <summary>A sound of the node's own that obeys the player's settings.</summary>
        public Node Voice(string path, bool whileShown = false) => node.Add<ManagedSound>().Sound(path, whileShown);

        /// <summary>The stripe along which a <see cref="MapCrosser"/> will pass, with arrows that show which way.</summary>
        public Node Lane() => node.Child("Lane", lane => lane.Tiled("objects/generator/lane", LaneLength, order: -9).Hidden());

        public CollisionArea Relay(string path) => node[path].Get<CollisionArea>();

        /// <summary>
        /// The last word of a scene object: adds the box by which the editor selects it and snaps to it, around what it
        /// shows unless told otherwise, and then its component.
        /// </summary>
        public Node As<T>(Action<T, Node>? setUp = null, Rect? editorBox = null)
            where T : SceneObjectBase, new()
        {
            var box = editorBox ?? node.DrawnBounds()
                ?? throw new InvalidOperationException("A scene object must show something.");
            return node
                .Child("EditorBox", child => child
                    .OnLayer(Definition.sceneEditorLayer)
                    .Trigger(box.Width, box.Height, box.Centre.X, box.Centre.Y))
                .Add<T>(sceneObject =>
                {
                    sceneObject.sceneEditorCollider = [node["EditorBox"].Get<Collider>()];
                    setUp?.Invoke(sceneObject, node);
                });
        }
    }
}
