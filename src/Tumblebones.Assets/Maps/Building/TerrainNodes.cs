/*
 * Builds the node tree that shows a map's terrain and carries its colliders. Build gives each
 * layer of the picture its own child, then puts the collider polygons on the parent, which bears
 * the ground tag and layer. The cap and the fringe both follow Terrain.Tops with the same least
 * upness, so they cover the same stretches of surface.
 */
namespace Tumblebones.Assets;

/// <summary>The picture and the colliders of a map's terrain.</summary>
internal static class TerrainNodes
{
    public const int Order = -50;
    public const float InkWidth = 0.11f;

    public static readonly Colour Ink = Colour.Hex("#23203a");

    private const int BackOrder = -300;
    private const float BackHaze = 0.5f;

    // Slopes of up to 60 degrees wear the cap.
    private const float LeastUpness = 0.5f;

    // Large fills are drawn unsmoothed; a hairline of their own colour smooths them.
    private const float Hairline = 0.03f;

    public static Node Build(Terrain terrain, Theme theme) =>
        new Node("Terrain") { Tag = Definition.groundTag, Layer = Definition.groundLayer }
            .Child("Back", back => AddBack(back, terrain.Back, theme))
            .Child("Wall", wall => Fill(wall, terrain.Solid, Order, theme.Tint, theme.Wall))
            .Child("Cap", cap => AddCap(cap, terrain, theme))
            .Child("Ink", ink => ink.Add<PolygonView>(view =>
                (view.outline, view.order, view.fill, view.edge, view.edgeWidth) =
                    (terrain.Solid, Order, Colour.Clear, Ink, InkWidth)))
            .Child("Fringe", fringe => AddFringe(fringe, terrain, theme))
            .With(node => AddColliders(node, terrain));

    /// <summary>
    /// Only a plain, fully opaque fill gets the hairline; a patterned or see-through one, such as
    /// the haze at alpha 0.5, has a clear edge.
    /// </summary>
    private static void Fill(Node node, Outline outline, int order, Colour colour, Sprite? pattern = null) =>
        node.Add<PolygonView>(view =>
        {
            (view.outline, view.order, view.pattern, view.tint) = (outline, order, pattern, colour);
            (view.edge, view.edgeWidth) = (pattern is null && colour.A == 1 ? Colour.White : Colour.Clear, Hairline);
        });

    private static void AddBack(Node node, Outline back, Theme theme)
    {
        Fill(node, back, BackOrder, theme.Tint, theme.Wall);
        Fill(node, back, BackOrder, theme.Haze.WithAlpha(BackHaze));
    }

    private static void AddCap(Node node, Terrain terrain, Theme theme)
    {
        var tops = terrain.Tops(LeastUpness).ToArray();
        // Every band starts at the surface, so the deepest is added first and the shallower ones
        // cover its upper part.
        foreach (var (colour, depth) in theme.Cap.Reverse())
        {
            var bands = tops.Select(top => top.Select(point => point + Vec2.Up * Hairline)
                .Concat(top.Reverse().Select(point => point + Vec2.Down * depth)));
            // Clipping removes the raised rim and whatever hangs out below ground thinner than the
            // band.
            Fill(node, new Outline(bands).Within(terrain.Solid), Order, colour * theme.Tint);
        }
    }

    private static void AddFringe(Node node, Terrain terrain, Theme theme)
    {
        if (theme.Fringe is not { } art)
        {
            return;
        }

        // Surface length covered so far. It shifts the tiling so that the pattern runs on across
        // joints: strips 3 and 2 long get shifts 0 and 3.
        var run = 0f;
        foreach (var (from, to) in terrain.Tops(LeastUpness).SelectMany(top => top.Zip(top.Skip(1))))
        {
            var length = Vec2.Distance(from, to);
            // Puts the art's pivot where a strip from one point to the other needs it: art 2 wide
            // with its left at -1 gives 0.5, the middle.
            var start = Vec2.Lerp(from, to, -art.Bounds.Left / art.Size.X);
            node.Child("Strip", strip => strip.At(start).Turned((to - from).Angle).Add<SpriteView>(view =>
            {
                (view.sprite, view.order, view.tint) = (art, Order, theme.Tint);
                (view.mode, view.size, view.shift) = (SpriteMode.Tiled, (length, 0), (run, 0));
            }));
            run += length;
        }
    }

    private static void AddColliders(Node node, Terrain terrain)
    {
        foreach (var block in terrain.Blocks())
        {
            node.SolidPolygon(block);
        }
    }
}
