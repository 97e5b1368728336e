namespace Tumblebones.Game;

/// <summary>Sends its child, then copies of it, level towards <see cref="endX"/>. It does not wait for the launch.</summary>
public class MovableObjectGenerator : SceneObjectBase, ISceneEditCreate
{
    private const int PoolSize = 3;
    private const float FirstLaneLength = 15;

    [SceneEditorFloat(0.5f, 3, "时间间隔", sort = 0, IsPositive = true)]
    public float generateCycly = 1;

    // A copy is only free again when it has arrived, so at no speed the pool would grow for ever.
    [SceneEditorFloat(0.5f, 2.5f, "运动速度", sort = 1, IsPositive = true)]
    public float speed = 1;

    /// <summary>Objects in a try, the child included; negative for no limit.</summary>
    public int count = -1;

    /// <summary>The first mover and the pattern of the others: a child that is an <see cref="IMovableObject"/>.</summary>
    public Node target = null!;

    /// <summary>A world x. Map files do not store it.</summary>
    public float endX;

    private GameObjectPool? pool;
    private float timer;
    private int generatedCount;

    public override SceneObjectType type => SceneObjectType.MovableObjectGenerator;
    public override EditorTool editorTool => EditorTool.Level;

    public override void Activate()
    {
        (timer, generatedCount) = (generateCycly, 1);
        Send(target);
    }

    public override void ResetState()
    {
        (timer, generatedCount) = (generateCycly, 0);
        pool?.CloseAll();
        target.Active = true;

        // A child that was struck would otherwise go on falling while the map is edited.
        target.Get<SceneObjectBase>().ResetState();
        (target.LocalPosition3, target.LocalAngles) = (Vec3.Zero, Vec3.Zero);
        RefreshDirection();
    }

    public void RefreshDirection() => target.SetScaleX(endX > target.Position.X);

    public virtual void OnSceneEditCreate()
    {
        endX = Node.Position.X - FirstLaneLength;
        target.SetScaleX(true);
    }

    /// <summary>Drops the prototype's pooled copies, which were cloned with it.</summary>
    public virtual void OnSceneEditClone(Node prototype)
    {
        foreach (var child in Node.Children.ToArray())
        {
            if (child != target && child.TryGet<IMovableObject>() is not null && pool?.pool.Contains(child) != true)
            {
                child.Destroy();
            }
        }
    }

    /// <summary>Releases one copy.</summary>
    public virtual Node Create()
    {
        var copy = pool!.Get()!;
        copy.Active = true;
        Send(copy);
        return copy;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Send(target);
        pool = new GameObjectPool(target, PoolSize, Node, autoScaling: true, fill: true);
    }

    protected override void OnFrame()
    {
        if (IsEditing || (count >= 0 && generatedCount >= count))
        {
            return;
        }

        timer -= Clock.Delta;
        if (timer > 0 || pool!.IsOvergrown)
        {
            return;
        }

        Create();
        timer = generateCycly;
        generatedCount++;
    }

    protected override void ShowOwnTools(SceneEditorUI tools) =>
        tools.ShowTargetPointTool(Node, () => Node.Position with { X = endX }, AimAt, EditorTargetPointTool.Direction.Horizontal);

    private void AimAt(Vec2 point)
    {
        endX = point.X;
        RefreshDirection();
    }

    private void Send(Node mover) => mover.Get<IMovableObject>().GeneratorInit(speed, endX);
}
