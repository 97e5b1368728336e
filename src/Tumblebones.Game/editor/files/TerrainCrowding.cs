using System.Numerics;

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

    /// <summary>How many cells of the grid the footprints may cover on the whole, for each of them.</summary>
    private const int CellsPerFootprint = 9;

    /// <summary>The smallest cell, which keeps a map of specks from needing a grid of billions.</summary>
    private const float MinCell = 0.5f;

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
    /// <remarks>
    /// The bounds are dealt into the cells of a grid, and only those that share a cell are compared, so that a row, a column or
    /// a wall of shapes side by side costs little more than their count. Two that overlap are counted in one cell only: the one
    /// that holds the lower left corner of their overlap.
    /// </remarks>
    private static long OverlappingPairs((Rect Bounds, int Pieces)[] placed)
    {
        if (placed.Length < 2)
        {
            return 0;
        }

        // Each entry is a cell's number above the index of a footprint in it, so that one sort of numbers groups them by cell.
        var grid = GridFor(placed);
        var indexBits = BitOperations.Log2((uint)placed.Length) + 1;
        var entries = new List<long>(placed.Length * 2);
        for (var index = 0; index < placed.Length; index++)
        {
            var (first, last) = grid.CellsOf(placed[index].Bounds);
            for (var y = first.Y; y <= last.Y; y++)
            {
                for (var x = first.X; x <= last.X; x++)
                {
                    entries.Add((grid.Number(x, y) << indexBits) | (long)index);
                }
            }
        }

        entries.Sort();
        var pairs = 0L;
        for (var start = 0; start < entries.Count && pairs <= Budget;)
        {
            var cell = entries[start] >> indexBits;
            var end = start + 1;
            while (end < entries.Count && entries[end] >> indexBits == cell)
            {
                end++;
            }

            for (var i = start; i < end && pairs <= Budget; i++)
            {
                var (bounds, pieces) = placed[entries[i] & ((1L << indexBits) - 1)];
                for (var j = i + 1; j < end; j++)
                {
                    var other = placed[entries[j] & ((1L << indexBits) - 1)];
                    var corner = Vec2.Max(bounds.Min, other.Bounds.Min);
                    if (other.Bounds.Overlaps(bounds) && grid.NumberAt(corner.X, corner.Y) == cell)
                    {
                        pairs += (long)pieces * other.Pieces;
                    }
                }
            }

            start = end;
        }

        return pairs;
    }

    /// <summary>
    /// A grid whose cells are about as large as a typical footprint, made coarser until the footprints cover no more than a few
    /// cells each on the whole: a few long shapes among many small ones cost no more than the small ones.
    /// </summary>
    private static Grid GridFor((Rect Bounds, int Pieces)[] placed)
    {
        var (origin, far) = (new Vec2(float.MaxValue, float.MaxValue), new Vec2(float.MinValue, float.MinValue));
        var sizes = new float[placed.Length];
        for (var index = 0; index < placed.Length; index++)
        {
            var bounds = placed[index].Bounds;
            (origin, far) = (Vec2.Min(origin, bounds.Min), Vec2.Max(far, bounds.Max));
            sizes[index] = MathF.Max(bounds.Width, bounds.Height);
        }

        Array.Sort(sizes);
        var grid = new Grid(origin, far, MathF.Max(sizes[sizes.Length / 2], MinCell));
        while (grid.Covered(placed) > CellsPerFootprint * placed.Length || grid.Cells >= 1L << 40)
        {
            grid = grid with { Cell = grid.Cell * 2 };
        }

        return grid;
    }

    /// <summary>Square cells from a corner of all the footprints to the other, numbered row by row.</summary>
    private readonly record struct Grid(Vec2 Origin, Vec2 Far, float Cell)
    {
        private double Columns => Math.Floor((Far.X - Origin.X) / Cell) + 1;

        public double Cells => Columns * (Math.Floor((Far.Y - Origin.Y) / Cell) + 1);

        /// <summary>As many cells as the footprints may cover, on the whole.</summary>
        public double Covered((Rect Bounds, int Pieces)[] placed)
        {
            var cell = Cell;
            return placed.Sum(item => (Math.Floor(item.Bounds.Width / cell) + 2) * (Math.Floor(item.Bounds.Height / cell) + 2));
        }

        public ((int X, int Y) First, (int X, int Y) Last) CellsOf(Rect bounds) =>
            ((Of(bounds.Left, Origin.X), Of(bounds.Bottom, Origin.Y)), (Of(bounds.Right, Origin.X), Of(bounds.Top, Origin.Y)));

        public long Number(int x, int y) => (long)y * (long)Columns + x;

        public long NumberAt(float x, float y) => Number(Of(x, Origin.X), Of(y, Origin.Y));

        private int Of(float value, float origin) => (int)MathF.Floor((value - origin) / Cell);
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
