namespace Tumblebones.Game;

/// <summary>
/// Refuses terrain heaped so deep that the physics would take minutes to set it up, and ornaments larger than any screen. When a
/// shape joins the world, every piece of it is paired with every piece that its bounds overlap, so the cost lies in overlapping
/// pairs of pieces, not in the count of shapes: five thousand shapes side by side are cheap, a few hundred big ones on top of one
/// another are not. An ornament's trigger, by which the editor selects it, is such a piece too.
/// </summary>
internal static class TerrainCrowding
{
    /// <summary>
    /// Overlapping pairs of pieces. Five thousand blocks heaped in one spot, 12.5 million pairs, took 20 s to set up, so this is
    /// about a third of a second. A row of shapes that each overlap their neighbours adds a few pairs a shape, however long it is.
    /// </summary>
    public const long Budget = 200_000;

    /// <summary>
    /// The widest or tallest that an ornament may lie in the world: four times the editor's room, whose whole width the camera
    /// shows at its widest. The editor's tools keep every ornament within it.
    /// </summary>
    public const float MaxOrnamentExtent = 500;

    /// <exception cref="MapFileException">The terrain is heaped too deep, or an ornament is too large.</exception>
    public static void Check(IReadOnlyList<MapObjectRecord> shapes, IReadOnlyList<MapObjectRecord> ornaments)
    {
        var footprints = new Dictionary<string, (Rect Bounds, int Pieces)>();
        var probe = new Node("Probe");
        var placed = shapes.Select(shape => Place(shape, MapContent.ShapeFolder)).ToList();
        foreach (var ornament in ornaments)
        {
            var footprint = Place(ornament, MapContent.OrnamentFolder);
            if (MathF.Max(footprint.Bounds.Width, footprint.Bounds.Height) > MaxOrnamentExtent)
            {
                throw new MapFileException("An ornament is larger than any screen.", MapFileTexts.TooLarge);
            }

            placed.Add(footprint);
        }

        if (OverlappingPairs([.. placed]) > Budget)
        {
            throw new MapFileException("The terrain's shapes lie too deep on one another.", MapFileTexts.TooCrowded);
        }

        (Rect Bounds, int Pieces) Place(MapObjectRecord record, string folder)
        {
            if (!footprints.TryGetValue(folder + record.Name, out var footprint))
            {
                footprints[folder + record.Name] = footprint = FootprintOf(Library.Load<Node>(folder + record.Name));
            }

            // A sliced ornament's trigger takes the size that it is drawn at, about its middle.
            var bounds = record.DrawSize is { } size ? Rect.Around(Vec2.Zero, Abs(size)) : footprint.Bounds;
            record.Transform.ApplyTo(probe);
            return (bounds.Mapped(probe.Matrix), footprint.Pieces);
        }
    }

    /// <returns>The pairs of pieces whose bounds overlap, counted until they pass the budget.</returns>
    private static long OverlappingPairs((Rect Bounds, int Pieces)[] placed)
    {
        Array.Sort(placed, (a, b) => a.Bounds.Left.CompareTo(b.Bounds.Left));
        var pairs = 0L;
        for (var i = 0; i < placed.Length && pairs <= Budget; i++)
        {
            var (bounds, pieces) = placed[i];
            for (var j = i + 1; j < placed.Length && placed[j].Bounds.Left <= bounds.Right; j++)
            {
                if (placed[j].Bounds.Overlaps(bounds))
                {
                    pairs += (long)pieces * placed[j].Pieces;
                }
            }
        }

        return pairs;
    }

    /// <summary>The size of an ornament in its own space, as this bound measures it.</summary>
    internal static Vec2 OwnSizeOf(Node ornament) =>
        MapContent.HasDrawSize(ornament) ? Abs(ornament.Get<SpriteView>().Size) : FootprintOf(ornament).Bounds.Size;

    private static Vec2 Abs(Vec2 size) => new(MathF.Abs(size.X), MathF.Abs(size.Y));

    /// <summary>The bounds of a template's colliders in its own space, and their pieces.</summary>
    private static (Rect Bounds, int Pieces) FootprintOf(Node template)
    {
        var colliders = template.Tree().SelectMany(node => node.Components.OfType<Collider>()).ToList();
        var toOwn = template.Matrix.Inverse;
        var bounds = colliders.Select(collider => collider.Bounds.Mapped(toOwn)).DefaultIfEmpty().Aggregate((a, b) => a.Union(b));
        return (bounds, colliders.Sum(collider => collider.PieceCount));
    }
}
