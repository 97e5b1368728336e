namespace Tumblebones.Assets;

/// <summary>
/// The two words from which all effects are made. Effect art is white and one unit wide, so sizes are in world units.
/// </summary>
public static class Emitters
{
    /// <summary>Effects are drawn over the figure and the map's objects.</summary>
    public const int Order = 200;

    /// <summary>How much smaller, slower or shorter-lived a particle can be than the largest.</summary>
    private const float Least = 0.55f;

    private const int OverAllScreens = 10_000;
    private const float CanvasUnitsPerWorldUnit = 54;

    extension(Node node)
    {
        /// <summary>Sends particles once each time the node is shown. Later words draw over earlier ones.</summary>
        public Node Burst(
            string art, int count, float size, float speed, float life, Colour[] colours, Action<Particles>? setUp = null)
        {
            var order = Order + node.Components.Count;
            return node.Particles(art, particles =>
            {
                particles.order = order;
                particles.burst = count;
                particles.size = Range(size);
                particles.speed = Range(speed);
                particles.life = Range(life);
                particles.colours = colours;
                setUp?.Invoke(particles);
            });

            (float, float) Range(float most) => (count == 1 ? most : most * Least, most);
        }

        /// <summary>Sends so many particles a second, along the node's up axis, for as long as the node is shown.</summary>
        public Node Stream(
            string art, float rate, float size, float speed, float life, Colour[] colours, Action<Particles>? setUp = null) =>
            node.Burst(art, 0, size, speed, life, colours, particles =>
            {
                (particles.rate, particles.spread) = (rate, 20);
                setUp?.Invoke(particles);
            });

        /// <summary>Draws the effect over all screens; it is then shown at a pixel, such as a widget's position.</summary>
        public Node OnScreen(Action<Node> build) => node
            .Child("Canvas", canvas => canvas
                .Add<UiRect>()
                .Add<UiCanvas>(layer => (layer.order, layer.takesInput) = (OverAllScreens, false))
                .Child("Spot", spot => spot.Scaled(CanvasUnitsPerWorldUnit).With(build)))
            .With(root => root.AllBelow<Particles>().ForEach(particles => particles.carried = true))
            .Add<ScreenFx>(fx => fx.spot = node["Canvas/Spot"]);

        /// <summary>
        /// Ends each showing when the last particle of the bursts has gone. The node can then be a template for
        /// <see cref="FxManager"/>, or a hidden child that its object switches on.
        /// </summary>
        public Node Brief() =>
            node.Add<FxPoolObject>(fx => fx.fxTime = node.AllBelow<Particles>().Max(particles => particles.life.Max));
    }
}
