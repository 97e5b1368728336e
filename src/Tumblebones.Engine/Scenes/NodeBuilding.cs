namespace Tumblebones.Engine;

/// <summary>The words in which templates are written. Each gives back the node that it was called on.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        /// <summary>Adds a child, on its parent's layer, and lets <paramref name="build"/> fill it.</summary>
        public Node Child(string name, Action<Node>? build = null)
        {
            var child = new Node(name) { Layer = node.Layer };
            child.SetParent(node, keepWorldPose: false);
            build?.Invoke(child);
            return node;
        }

        public Node Child(Node child)
        {
            child.SetParent(node, keepWorldPose: false);
            return node;
        }

        public Node Add<T>(Action<T>? setUp = null) where T : Component, new()
        {
            node.Attach(setUp);
            return node;
        }

        /// <summary>Adds a component; the set-up also gets this node, to wire what was built before.</summary>
        public Node Add<T>(Action<T, Node> setUp) where T : Component, new() => node.Add<T>(component => setUp(component, node));

        public Node With(Action<Node> build)
        {
            build(node);
            return node;
        }

        public Node At(Vec2 position) => node.With(n => n.LocalPosition = position);
        public Node At(float x, float y) => node.At(new Vec2(x, y));
        public Node Turned(float degrees) => node.With(n => n.LocalAngle = degrees);
        public Node Scaled(float scale) => node.Scaled(scale, scale);
        public Node Scaled(float x, float y) => node.With(n => n.LocalScale = new Vec3(x, y, 1));
        public Node Named(string name) => node.With(n => n.Name = name);
        public Node Tagged(string tag) => node.With(n => n.Tag = tag);
        public Node Hidden() => node.With(n => n.Active = false);

        /// <summary>Puts the node and all that is below it on a layer.</summary>
        public Node OnLayer(int layer)
        {
            foreach (var member in node.Tree())
            {
                member.Layer = layer;
            }

            return node;
        }
    }
}
