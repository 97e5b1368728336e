namespace Tumblebones.Assets;

/// <summary>Ingredients of one-off effects. A radius is about how far the particles get, in world units.</summary>
public static class BurstEffects
{
    private const float Gravity = 26;

    extension(Node node)
    {
        /// <summary>A spiky flash that is gone in a blink.</summary>
        public Node Flash(float radius, Colour[]? colours = null, float life = 0.16f) =>
            node.Burst("fx/burst", 1, radius * 1.5f, 0, life, colours ?? FxColours.White, p => (p.endSize, p.spin) = (1.5f, 1));

        /// <summary>A shock wave.</summary>
        public Node Ring(float radius, Colour[]? colours = null) =>
            node.Burst("fx/ring", 1, radius * 0.7f, 0, 0.28f, colours ?? FxColours.White, p =>
                (p.endSize, p.fadeFrom) = (3.6f, 0.3f));

        /// <summary>A cloud that billows out and shrinks away.</summary>
        public Node Puffs(float radius, Colour[]? colours = null, int count = 10, float life = 0.75f, float spread = 360) =>
            node.Burst("fx/puff", count, radius * 0.95f, radius * 6.5f, life, colours ?? FxColours.Steam, p =>
                (p.drag, p.gravity, p.spin, p.endSize, p.fadeFrom, p.spread) = (8, -radius * 3, 70, 0.25f, 0.85f, spread));

        public Node Sparks(float radius, Colour[]? colours = null, int count = 12) =>
            node.Burst("fx/spark", count, radius * 0.65f, radius * 7, 0.5f, colours ?? FxColours.Spark, p =>
                (p.drag, p.gravity, p.aligned, p.endSize) = (6, radius * 2, true, 0.35f));

        /// <summary>The stars that a knock on the head brings.</summary>
        public Node Stars(float radius, int count = 6) =>
            node.Burst("fx/star", count, radius * 0.45f, radius * 6, 0.8f, FxColours.White, p =>
                (p.drag, p.gravity, p.spin, p.endSize, p.fadeFrom) = (5, radius * 2, 400, 0.4f, 0.8f));

        public Node Twinkles(float radius, Colour[]? colours = null, int count = 10) =>
            node.Burst("fx/twinkle", count, radius * 0.6f, radius * 5, 0.85f, colours ?? FxColours.Spark, p =>
                (p.drag, p.gravity, p.endSize, p.fadeFrom) = (5, -radius, 0.1f, 1));

        /// <summary>Pieces that tumble up and fall: "fx/chip", "fx/splinter", "fx/shard", or an object's own art.</summary>
        public Node Debris(string art, float size, Colour[] colours, int count = 8, float speed = 13, float gravity = Gravity) =>
            node.Burst(art, count, size, speed, 1, colours, p =>
                (p.spread, p.gravity, p.spin, p.fadeFrom) = (200, gravity, 600, 0.8f));

        /// <summary>A splash along the node's up axis.</summary>
        public Node Drops(float radius, Colour[]? colours = null, int count = 18) =>
            node.Burst("fx/drop", count, radius * 0.36f, MathF.Sqrt(2 * Gravity * radius), 0.85f, colours ?? FxColours.Water, p =>
                (p.spread, p.gravity, p.aligned, p.endSize, p.area) = (100, Gravity, true, 0.4f, new Vec2(radius * 0.4f, 0)));

        /// <summary>Light things that shoot out and drift down: "fx/confetti", "fx/feather".</summary>
        public Node Flutter(string art, float radius, float size, Colour[] colours, int count) =>
            node.Burst(art, count, size, radius * 4.5f, 1.8f, colours, p =>
                (p.drag, p.gravity, p.spin, p.fadeFrom, p.speed) = (4, radius * 1.8f, 320, 0.8f, (radius, p.speed.Max)));

        public Node Bubbles(float radius, int count = 14) =>
            node.Burst("fx/bubble", count, radius * 0.36f, radius * 5, 1.3f, FxColours.White, p =>
                (p.drag, p.gravity, p.fadeFrom) = (5, -radius * 4, 0.8f));

        /// <summary>Soot, fire, a flash, a shock wave, sparks and bits.</summary>
        public Node Explosion(float radius) => node
            .Puffs(radius * 1.05f, FxColours.Soot, count: 14, life: 1.05f)
            .Debris("fx/chip", radius * 0.13f, FxColours.Soot, speed: radius * 4, gravity: radius * 6)
            .Puffs(radius * 0.95f, FxColours.Fire, count: 14, life: 0.6f)
            .Puffs(radius * 0.62f, FxColours.Heat, count: 9, life: 0.48f)
            .Sparks(radius * 1.35f)
            .Ring(radius)
            .Flash(radius, FxColours.Heat, life: 0.14f)
            .Flash(radius * 0.65f, life: 0.14f);
    }
}
