using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The words that the templates of fields, jets and traffic share.</summary>
internal static class MachineBuilding
{
    private const int BeamOrder = -9;
    private const float FlowSpeed = 14;

    extension(Node node)
    {
        /// <summary>A force zone that fills a box and points along the x axis, or against it.</summary>
        public Node Zone(Rect box, float angle = 0) => node
            .Trigger(box.Width, box.Height, box.Centre.X, box.Centre.Y)
            .Add<ForceZone>(zone => zone.Angle = angle);

        /// <summary>Marks that drift along the node's x axis for a distance, from a front of some width.</summary>
        public Node Drift(string art, float size, float rate, float length, float width, Colour colour, float growth = 1) =>
            node.Stream(art, rate, size, FlowSpeed, length / FlowSpeed, [colour], p =>
            {
                (p.size, p.speed, p.life) = ((size, size), (FlowSpeed, FlowSpeed), (p.life.Max, p.life.Max));
                (p.direction, p.spread, p.area, p.endSize) = (0, 0, new Vec2(0, width), growth);
                (p.aligned, p.carried, p.fadeFrom, p.order) = (true, true, 0.8f, BeamOrder + 1);
            });

        /// <summary>
        /// A glow over a box, for an animator to <c>Glow</c>. It starts hidden, so that icons and the editor's box show the
        /// machine alone.
        /// </summary>
        public Node Beam(Rect box, Colour colour) => node.Child("Beam", beam => beam
            .At(box.Left, box.Centre.Y)
            .Sprite("objects/fields/beam", view => (view.size, view.tint, view.order) = (box.Size, colour, BeamOrder))
            .Hidden());

        /// <summary>A scrolling stream from this node, along its up axis, to an end point.</summary>
        public Node Liquid(string art, Node end, int order) => node
            .Tiled(art, 0, order: order)
            .Add<LiquidColumn>(column => (column.view, column.end) = (node.Get<SpriteView>(), end))
            .Hidden();

        /// <summary>Drops that fly up from where a stream ends.</summary>
        public Node Spray(float radius, Colour[] colours) => node
            .Stream("fx/drop", 50, radius * 0.4f, radius * 4.5f, 0.6f, colours, p =>
                (p.aligned, p.spread, p.gravity, p.endSize) = (true, 170, radius * 14, 0.5f))
            .Stream("fx/puff", 40, radius * 0.75f, radius * 1.6f, 0.3f, colours, p => (p.spread, p.spin) = (220, 90));

        public Node Wheel(string name, Vec2 place, float radius, float mass, Action<Axle>? setUp = null) =>
            node.Child(name, wheel => wheel
                .At(place)
                .Rigid(BodyKind.Static, mass, PropGravity)
                .SolidCircle(radius)
                .Surface(friction: 1)
                .Joined(node, setUp)
                .Child("Tyre", tyre => tyre.Scaled(radius).Sprite("objects/traffic/wheel", order: 1)));
    }

    public static AnimationBuilder Glow(this AnimationBuilder clip) => clip.Show("Beam").Alpha("Beam", 0.34f, 0.42f, 0.34f);
}
