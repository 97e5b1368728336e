namespace Tumblebones.Assets;

/// <summary>Effects that go on while their node is shown. They flow along its up axis: turn the node to aim them.</summary>
public static class StreamEffects
{
    extension(Node node)
    {
        public Node Smoke(float width, Colour[]? colours = null, float rate = 9) =>
            node.Stream("fx/puff", rate, width * 0.7f, width * 3, 1.6f, colours ?? FxColours.Soot, p =>
                (p.spin, p.endSize, p.fadeFrom, p.drag) = (50, 2.4f, 0.35f, 0.4f));

        /// <summary>A fire, or with a greater length a rocket's flame.</summary>
        public Node Fire(float width, float length) => node
            .Stream("fx/flame", 45, width * 1.6f, length * 2.4f, 0.45f, FxColours.Fire, p => Lick(p, width))
            .Stream("fx/flame", 35, width * 1.1f, length * 1.9f, 0.34f, FxColours.Heat, p => Lick(p, width * 0.6f));

        /// <summary>The sparks of a fuse or a grinding wheel.</summary>
        public Node Fizz(float radius, Colour[]? colours = null) =>
            node.Stream("fx/spark", 40, radius * 0.6f, radius * 4, 0.28f, colours ?? FxColours.Spark, p =>
                (p.aligned, p.spread, p.endSize) = (true, 360, 0.3f));

        public Node Glitter(float radius, Colour[]? colours = null) =>
            node.Stream("fx/twinkle", 10, radius * 0.6f, radius * 0.4f, 0.8f, colours ?? FxColours.Spark, p =>
                (p.area, p.endSize, p.fadeFrom) = (Vec2.One * (2 * radius), 0, 1));

        public Node RisingBubbles(float width, float rate = 6) =>
            node.Stream("fx/bubble", rate, 0.5f, 3, 1.8f, FxColours.White, p => (p.area, p.endSize) = (new Vec2(width, 0), 1.4f));
    }

    private static void Lick(Particles flames, float width)
    {
        (flames.aligned, flames.spread, flames.endSize, flames.fadeFrom) = (true, 10, 0.15f, 1);
        flames.area = new Vec2(width * 0.5f, 0);
    }
}
