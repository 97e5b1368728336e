namespace Tumblebones.Game;

/// <summary>
/// Patrols along the world's x axis between where it was placed and <see cref="endX"/>, facing the way it goes.
/// </summary>
public abstract class CyclicMotionObject : SceneObjectBase, ISceneEditCreate
{
    private const float FirstPatrolLength = 15;

    [SceneEditorFloat(0.5f, 1.5f, "移动速度")]
    public float speed = 1;

    [SceneEditorFloat(float.MinValue, float.MaxValue, "", showUI = false)]
    public float endX;

    protected Vec3 origin;
    protected float targetX;

    public override EditorTool editorTool => EditorTool.Level;

    protected float originX => origin.X;

    public override void Activate()
    {
        origin = Node.Position3;
        HeadFor(endX);
    }

    public override void ResetState()
    {
        (Node.Position3, Node.Angles) = (origin, Vec3.Zero);
        HeadFor(endX);
    }

    public virtual void OnSceneEditCreate()
    {
        endX = Node.Position.X - FirstPatrolLength;
        Node.SetScaleX(true);
    }

    /// <summary>A clone keeps its prototype's end.</summary>
    public virtual void OnSceneEditClone(Node prototype) { }

    public void ResetDirection() => Node.SetScaleX(Node.Position.X < targetX);

    /// <summary>One step. It snaps to the target up to a step early, so it never overshoots.</summary>
    public virtual void Move(float distance)
    {
        var position = Node.Position;
        var isLeftToRight = position.X < targetX;
        var x = position.X + (isLeftToRight ? distance : -distance);
        if (MathF.Abs(x - targetX) >= distance && MathF.Abs(position.X - targetX) >= distance)
        {
            Node.Position = position with { X = x };
            return;
        }

        Node.Position = position with { X = targetX };
        var isEnd = MathF.Abs(targetX - endX) < 0.001f;
        HeadFor(isEnd ? originX : endX);
        OnMovedToTarget(isEnd, isLeftToRight);
    }

    protected abstract void OnMovedToTarget(bool isEnd, bool isLeftToRight);

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowTargetPointTool(
        Node,
        () => Node.Position with { X = endX },
        point => HeadFor(endX = point.X),
        EditorTargetPointTool.Direction.Horizontal);

    private void HeadFor(float x)
    {
        targetX = x;
        ResetDirection();
    }
}
