namespace Tumblebones.Game;

/// <summary>Releases a school of sardines that roams the whole map, all heading for one shared point.</summary>
public sealed class SardineGroup : PoolingGenerator, IArmedCopies
{
    private const int PoolSize = 12;
    private const float LeastJourney = 10;

    [SceneEditorInt(6, PoolSize, "数量", IsCount = true)]
    public int number = 9;

    [SceneEditorFloat(0.5f, 1.5f, "速度")]
    public float speed = 1;

    public Node sardineTemplate = null!;

    /// <summary>The living fish.</summary>
    [Transient]
    public List<Sardine> sardines = [];

    public Vec2 targetPoint { get; private set; }

    /// <summary>The school, as <see cref="GetRandomPoint"/> spreads it about the group.</summary>
    public (Node Template, int Count, float Spread) ArmedCopies =>
        (sardineTemplate, PoolSize, MathF.Ceiling(MathF.Log2(PoolSize)) * Sardine.MinDistance);

    public override SceneObjectType type => SceneObjectType.SardineGroup;

    /// <summary>Offsets on a jittered grid, whose cells all have the same chance. Those that find no cell are zero.</summary>
    public static Vec2[] GetRandomPoint(int count, float minDis)
    {
        var points = new Vec2[Math.Max(count, 0)];
        var side = count > 0 ? (int)MathF.Ceiling(MathF.Log2(count)) : 0;
        var taken = 0;
        for (var cell = 0; cell < side * side && taken < count; cell++)
        {
            if (Dice.Value > (float)(count - taken) / (side * side - cell))
            {
                continue;
            }

            var (column, row) = Math.DivRem(cell, side);
            points[taken++] = new Vec2(column + Dice.Value / 2, (row + Dice.Value) / 2) * minDis;
        }

        return points;
    }

    public override void Activate()
    {
        base.Activate();
        RandomTargetPoint();
        pool.CloseAll();
        sardines = [];
        foreach (var offset in GetRandomPoint(Math.Min(number, PoolSize), Sardine.MinDistance))
        {
            var sardine = pool.Get()!.Get<Sardine>();
            sardine.Init(this);
            sardine.Node.Position3 = (Node.Position + offset).WithZ(0);
            sardines.Add(sardine);
        }
    }

    public void RandomTargetPoint()
    {
        var point = new Vec2(Dice.Range(Round.map.left, Round.map.right), Dice.Range(Round.map.bottom, Round.map.top));
        targetPoint = Vec2.Distance(point, targetPoint) < LeastJourney ? point + point.Unit * LeastJourney : point;
    }

    protected override void OnCreate() => FillPool(sardineTemplate, PoolSize, grows: false);
}
