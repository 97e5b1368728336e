namespace Tumblebones.Game;

/// <summary>
/// Logs the box around its polygon, and keeps an early form of <see cref="MagneticSnap"/>: one that pushes a box out of whatever
/// it overlaps. Its own colliders must be triggers, or the rays meet them first.
/// </summary>
public sealed class Test : Component
{
    private const int RaysPerSide = 10;
    private const float SideShare = 0.9f;
    private const float SearchLimit = 999;

    private static readonly (string Name, Vec2 Way)[] Sides =
        [("Left", Vec2.Left), ("Up", Vec2.Up), ("Right", Vec2.Right), ("Down", Vec2.Down)];

    public Collider? c1;
    public Collider? c2;
    public DebugLines rays = null!;

    /// <summary>Top left, bottom left, top right, bottom right. The offset widens the box rather than moving it.</summary>
    public static Vec2[] GetColliderWorldPos(BoxShape bc)
    {
        var extent = bc.Size / 2 + bc.Offset;
        Vec2[] corners = [(-1, 1), (-1, -1), (1, 1), (1, -1)];
        return [.. corners.Select(corner => bc.Node.ToWorld(corner * extent))];
    }

    public void Magnetic()
    {
        var box = Node.Get<BoxShape>();
        var half = box.Size / 2 * Node.WorldScale.XY;
        rays.Clear();
        foreach (var (name, way) in Sides)
        {
            var direction = Node.DirectionToWorld(way);
            var reach = way.X == 0 ? half.Y : half.X;
            var across = way.Perpendicular * box.Size / 2 * SideShare;
            var deepest = Enumerable.Range(0, RaysPerSide)
                .Select(i => Node.ToWorld(box.Offset + Vec2.Lerp(across, -across, i / (RaysPerSide - 1f))))
                .Max(origin => Depth(origin, direction, reach));
            if (deepest <= 0)
            {
                continue;
            }

            Log.Info(name);
            Node.Position -= direction * deepest;
        }

        var toCorner = Node.Matrix.Vector(new Vec2(-box.Size.X, box.Size.Y)).Unit;
        Node.Position -= toCorner * Depth(Node.Position, toCorner, half.Length);
    }

    protected override void OnFrame()
    {
        var polygon = Node.Get<PolygonShape>();
        var min = polygon.Points.Aggregate(Vec2.One * SearchLimit, Vec2.Min);
        var max = polygon.Points.Aggregate(Vec2.One * -SearchLimit, Vec2.Max);
        var (size, centre) = (max - min, (min + max) / 2 + polygon.Offset);
        Log.Info(FormattableString.Invariant($"size : {size.X} , {size.Y}. offset : {centre.X} , {centre.Y}"));
    }

    /// <summary>How far a ray reaches into what it hits.</summary>
    private float Depth(Vec2 origin, Vec2 direction, float reach)
    {
        rays.Add(origin, origin + direction * reach);
        return Physics.Raycast(origin, direction, reach) is { Hit: true } hit ? reach - hit.Distance : 0;
    }
}
