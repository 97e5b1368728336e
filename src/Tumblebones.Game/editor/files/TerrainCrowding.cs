namespace Tumblebones.Game;

/// <summary>
/// Refuses terrain heaped so deep that the physics would take minutes to set it up. When a shape joins the world, every piece of
/// it is paired with every piece that its bounds overlap, so the cost lies in overlapping pairs of pieces, not in the count of
/// shapes: five thousand shapes side by side are cheap, a few hundred big ones on top of one another are not.
/// </summary>
internal static class TerrainCrowding
{
    /// <summary>
    /// Overlapping pairs of pieces. Five thousand blocks heaped in one spot, 12.5 million pairs, took 20 s to set up, so this is
    /// about a third of a second. A row of shapes that each overlap their neighbours adds a few pairs a shape, however long it is.
    /// </summary>
    public const long Budget = 200_000;

    /// <exception cref="MapFileException">The terrain is heaped too deep.</exception>
    public static void Check(IReadOnlyList<MapObjectRecord> shapes)
    {
        var footprints = new Dictionary<string, (Rect Bounds, int Pieces)>();
        var placed = new (Rect Bounds, int Pieces)[shapes.Count];
        var probe = new Node("Probe");
        for (var i = 0; i < shapes.Count; i++)
        {
            var record = shapes[i];
            if (!footprints.TryGetValue(record.Name, out var footprint))
            {
                footprints[record.Name] = footprint = FootprintOf(Library.Load<Node>(MapContent.ShapeFolder + record.Name));
            }

            record.Transform.ApplyTo(probe);
            placed[i] = (footprint.Bounds.Mapped(probe.Matrix), footprint.Pieces);
        }

        if (OverlappingPairs(placed) > Budget)
        {
            throw new MapFileException("The terrain's shapes lie too deep on one another.", MapFileTexts.TooCrowded);
        }
    }

    /// <returns>The pairs of pieces whose shapes' bounds overlap, counted until they pass the budget.</returns>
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

    /// <summary>The bounds of a template's colliders in its own space, and their pieces.</summary>
    private static (Rect Bounds, int Pieces) FootprintOf(Node template)
    {
        var colliders = template.Tree().SelectMany(node => node.Components.OfType<Collider>()).ToList();
        var toOwn = template.Matrix.Inverse;
        var bounds = colliders.Select(collider => collider.Bounds.Mapped(toOwn)).DefaultIfEmpty().Aggregate((a, b) => a.Union(b));
        return (bounds, colliders.Sum(collider => collider.PieceCount));
    }
}
