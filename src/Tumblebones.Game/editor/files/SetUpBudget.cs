using System.Numerics;

namespace Tumblebones.Game;

/// <summary>
/// Refuses maps whose physics would take too long to set up, and ornaments larger than any screen. Every shape of a map is set
/// up in the first step after the map opens, in one frame: each of its convex pieces costs what building and placing it takes,
/// and each pair of pieces whose bounds, widened by the solver's margin, overlap costs what finding and turning down the pair
/// takes. So five thousand blocks side by side are cheap, a few hundred big shapes heaped on one another are not, nor are
/// thousands of small shapes packed closer than the margin, nor shapes of many pieces in their thousands. The pieces are those
/// of the terrain, of the scene objects and of the ornaments' triggers, by which the editor selects them.
/// </summary>
internal static class SetUpBudget
{
    /// <summary>
    /// A unit is a pair of pieces: about 0.25 µs for pieces that merely lie close, up to 1 µs for pieces heaped in one spot.
    /// Five thousand blocks and five thousand ornaments side by side, the most of each that a map holds, come to 104,000 to
    /// 110,000 and took 124 to 164 ms to set up; with each ornament on a block, and fifty trains, 129,000 and up to 230 ms.
    /// </summary>
    public const long Budget = 120_000;

    /// <summary>A piece is built, placed into the solver and paired with the other pieces of its own shape: some 8 µs.</summary>
    public const int PieceCost = 10;

    /// <summary>
    /// The widest or tallest that an ornament may lie in the world: four times the editor's room, whose whole width the camera
    /// shows at its widest. The editor's tools keep every ornament within it.
    /// </summary>
    public const float MaxOrnamentExtent = 500;

    /// <summary>How many cells of the grid the footprints may cover on the whole, for each of them.</summary>
    private const int CellsPerFootprint = 9;

    /// <summary>The smallest cell, which keeps a map of specks from needing a grid of billions.</summary>
    private const float MinCell = 0.5f;

    /// <exception cref="MapFileException">The map would take too long to set up, or an ornament is too large.</exception>
    public static void Check(
        IReadOnlyList<MapObjectRecord> shapes, IReadOnlyList<MapObjectRecord> sceneObjects, IReadOnlyList<MapObjectRecord> ornaments)
    {
        var footprints = new Dictionary<string, Footprint[]>();
        var probe = new Node("Probe");
        var placed = new List<Footprint>();
        foreach (var shape in shapes)
        {
            Place(shape, MapContent.ShapeFolder);
        }

        foreach (var sceneObject in sceneObjects)
        {
            Place(sceneObject, MapContent.SceneObjectFolder);
        }

        foreach (var ornament in ornaments)
        {
            var bounds = Place(ornament, MapContent.OrnamentFolder);
            if (MathF.Max(bounds.Width, bounds.Height) > MaxOrnamentExtent)
            {
                throw new MapFileException("An ornament is larger than any screen.", MapFileTexts.TooLarge);
            }
        }

        var pieces = placed.Sum(footprint => (long)footprint.Pieces) * PieceCost;
        if (pieces > Budget)
        {
            throw TooManyPieces();
        }

        // Counted on past what is left, so that the refusal names whichever of the two weighs more.
        var pairs = OverlappingPairs([.. placed], Budget);
        if (pairs > Budget - pieces)
        {
            throw pairs > pieces
                ? new MapFileException("The map's shapes lie too close on one another to be set up at once.", MapFileTexts.TooCrowded)
                : TooManyPieces();
        }

        // The bounds of the record's whole footprint, which the ornaments' bound measures.
        Rect Place(MapObjectRecord record, string folder)
        {
            var path = folder + record.Name;
            if (!footprints.TryGetValue(path, out var parts))
            {
                footprints[path] = parts = FootprintOf(Library.Load<Node>(path));
            }

            // Areas that the settings place and size, such as a lamp's trigger range, may be of any size.
            if (folder == MapContent.SceneObjectFolder && HasPlacedParts(Library.Load<Node>(path)))
            {
                parts = FootprintOf(Library.Load<Node>(path), record.PreservedData);
            }

            // A sliced ornament's trigger takes the size that it is drawn at, about its middle.
            if (record.DrawSize is { } size)
            {
                parts = [new Footprint(Rect.Around(Vec2.Zero, Abs(size)), parts.Sum(part => part.Pieces))];
            }

            record.Transform.ApplyTo(probe);
            var whole = default(Rect?);
            foreach (var part in parts)
            {
                var bounds = part.Bounds.Mapped(probe.Matrix);
                whole = whole?.Union(bounds) ?? bounds;
                placed.Add(part with { Bounds = bounds.Grown(Physics.ShapeMargin) });
            }

            return whole ?? default;
        }

        static MapFileException TooManyPieces() =>
            new("The map has more pieces of physics than can be set up at once.", MapFileTexts.TooLarge);
    }

    /// <returns>The pairs of pieces whose bounds overlap, counted until they pass <paramref name="most"/>.</returns>
    /// <remarks>
    /// The bounds are dealt into the cells of a grid, and only those that share a cell are compared, so that a row, a column or
    /// a wall of shapes side by side costs little more than their count. Two that overlap are counted in one cell only: the one
    /// that holds the lower left corner of their overlap.
    /// </remarks>
    private static long OverlappingPairs(Footprint[] placed, long most)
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
        for (var start = 0; start < entries.Count && pairs <= most;)
        {
            var cell = entries[start] >> indexBits;
            var end = start + 1;
            while (end < entries.Count && entries[end] >> indexBits == cell)
            {
                end++;
            }

            for (var i = start; i < end && pairs <= most; i++)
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
    private static Grid GridFor(Footprint[] placed)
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
        public double Covered(Footprint[] placed)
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
        MapContent.HasDrawSize(ornament) ? Abs(ornament.Get<SpriteView>().Size) : WholeOf(FootprintOf(ornament)).Size;

    private static Vec2 Abs(Vec2 size) => new(MathF.Abs(size.X), MathF.Abs(size.Y));

    private static Rect WholeOf(Footprint[] parts) =>
        parts.Select(part => part.Bounds).DefaultIfEmpty().Aggregate((a, b) => a.Union(b));

    private static bool HasPlacedParts(Node template) =>
        template.TryGet<ISceneEditPreservable>() is { } owner
        && SceneEditorAttributeItem.AllOf(owner.GetType()).Any(item => item.mark is SceneEditorTransAttribute);

    /// <summary>
    /// The bounds of each collider of a template that is switched on, in the template's own space, and its pieces; with the
    /// parts that a scene object's settings place where they put them, and the copies that it makes as soon as it is armed.
    /// </summary>
    private static Footprint[] FootprintOf(Node template, byte[]? settings = null)
    {
        var toOwn = template.Matrix.Inverse;
        var moved = new Dictionary<Node, Affine>();
        var owner = template.TryGet<ISceneEditPreservable>();
        if (owner is not null && settings is not null)
        {
            foreach (var (item, value) in PreservedData.Parse(owner.GetType(), settings))
            {
                if (value is TransformRecord pose && item.GetNode(owner) is { Parent: { } parent } part)
                {
                    // From where the template has the part to where the settings put it.
                    var probe = new Node("Probe");
                    pose.ApplyTo(probe);
                    moved[part] = parent.Matrix * probe.Matrix * part.Matrix.Inverse;
                }
            }
        }

        var parts = SwitchedOn(template).SelectMany(node => node.Components.OfType<Collider>())
            .Where(collider => collider.Enabled)
            .Select(collider => new Footprint(collider.Bounds.Mapped(toOwn * MoveOf(collider.Node)), collider.PieceCount))
            .ToList();
        if (owner is IArmedCopies { ArmedCopies: var (copy, count, spread) })
        {
            var one = WholeOf(FootprintOf(copy));
            parts.AddRange(Enumerable.Repeat(
                new Footprint(Rect.Around(Vec2.Zero, one.Size).Grown(spread), FootprintOf(copy).Sum(part => part.Pieces)), count));
        }

        return [.. parts];

        Affine MoveOf(Node node)
        {
            for (var above = node; above is not null; above = above.Parent)
            {
                if (moved.TryGetValue(above, out var move))
                {
                    return move;
                }
            }

            return Affine.Identity;
        }

        static IEnumerable<Node> SwitchedOn(Node node) =>
            node.Active ? node.Children.SelectMany(SwitchedOn).Prepend(node) : [];
    }

    /// <summary>Where a collider lies, and how many convex pieces the solver makes of it.</summary>
    private readonly record struct Footprint(Rect Bounds, int Pieces);
}
