namespace Tumblebones.Engine;

/// <summary>The words with which templates get their looks. Each adds a visual to the node and gives the node back.</summary>
public static class DrawingBuilding
{
    extension(Node node)
    {
        public Node Sprite(string art, int order = 0, Colour? tint = null) =>
            node.Sprite(art, view => (view.order, view.tint) = (order, tint ?? Colour.White));

        public Node Sprite(string art, Action<SpriteView> setUp) => node.Add<SpriteView>(view =>
        {
            view.sprite = Engine.Sprite.Load(art);
            setUp(view);
        });

        /// <summary>A sprite stretched to a size with its border kept; 0 keeps the sprite's own width or height.</summary>
        public Node Sliced(string art, float width, float height = 0, int order = 0) =>
            node.Sprite(art, view => (view.mode, view.size, view.order) = (SpriteMode.Sliced, new Vec2(width, height), order));

        /// <summary>A sprite repeated over a size; 0 keeps the sprite's own width or height.</summary>
        public Node Tiled(string art, float width, float height = 0, int order = 0) =>
            node.Sprite(art, view => (view.mode, view.size, view.order) = (SpriteMode.Tiled, new Vec2(width, height), order));

        public Node Line(Colour colour, float width, params Vec2[] points) =>
            node.Add<LineView>(line => (line.tint, line.width, line.points) = (colour, width, [.. points]));

        public Node Particles(string art, Action<Particles> setUp) => node.Add<Particles>(particles =>
        {
            particles.sprite = Engine.Sprite.Load(art);
            setUp(particles);
        });

        /// <summary>A ribbon that narrows and fades behind the node.</summary>
        public Node Trail(Colour colour, float width, float seconds, int order = 0) => node.Add<Trail>(trail =>
        {
            (trail.startColour, trail.endColour) = (colour, colour.WithAlpha(0));
            (trail.startWidth, trail.time, trail.order) = (width, seconds, order);
        });

        /// <summary>The world rectangle around the sprites, lines and polygons of this tree; null when it shows none.</summary>
        public Rect? DrawnBounds() => node.AllBelow<Visual>(includeInactive: false)
            .Where(visual => visual is { Enabled: true } and not (Engine.Particles or Engine.Trail))
            .Aggregate((Rect?)null, (all, visual) => all?.Union(visual.WorldBounds) ?? visual.WorldBounds);
    }
}
