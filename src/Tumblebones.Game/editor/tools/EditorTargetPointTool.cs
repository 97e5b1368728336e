namespace Tumblebones.Game;

/// <summary>A handle on the point to which the selected object travels, and a line from the object to it.</summary>
public sealed class EditorTargetPointTool : CanvasTool
{
    public DragHandle handle = null!;
    public UiRect line = null!;

    private Direction direction;
    private Func<Vec2>? getPos;
    private Action<Vec2>? setPos;
    private Vec2 targetPoint;
    private Vec2 prevPos;
    private Vec2 held;

    /// <summary>Where the point may be dragged, in its origin's axes.</summary>
    public enum Direction
    {
        Horizontal = 0,
        Vertical = 1,

        /// <summary>Anywhere; the origin turns to point at it.</summary>
        Free = 2,
    }

    public void Show(Node origin, Func<Vec2> getPos, Action<Vec2> setPos, Direction direction)
    {
        (this.getPos, this.setPos, this.direction) = (getPos, setPos, direction);
        (targetPoint, prevPos) = (getPos(), origin.Position);
        Show(origin);
    }

    public override void Close()
    {
        (getPos, setPos) = (null, null);
        base.Close();
    }

    /// <summary>
    /// Whether moving the node rewrites its stored point. A free point is a part of its object, and just goes along.
    /// </summary>
    public bool Carries(Node origin) => origin == target && direction != Direction.Free;

    protected override void OnCreate()
    {
        handle.onBegin += Grab;
        handle.onMoved += way => DragTo(target!, held + way);
    }

    protected override void Place(Node trans)
    {
        if (Carries(trans))
        {
            targetPoint += trans.Position - prevPos;
            prevPos = trans.Position;
            setPos!(targetPoint);
        }
        else
        {
            targetPoint = getPos!();
        }

        Pin(handle.Node, targetPoint);
        var (from, to) = (ToScreen(trans.Position), handle.Node.Position);
        line.Width = GameUtillity.SceneToCanvasPoint(to - from).Length;
        (line.Node.Position, line.Node.Angle) = ((from + to) / 2, (to - from).Angle);
    }

    private void Grab()
    {
        held = targetPoint;
        var selected = Editor.curScelected!;
        Panel.editorUndo.AddUndo(
            direction == Direction.Free ? UndoGroup.OfPoseAndData(selected) : new UndoObjectDataItem(selected));
        gameCamera.SetEdgeMoveMode(direction switch
        {
            Direction.Horizontal => EdgeMovementMode.Horizontal,
            Direction.Vertical => EdgeMovementMode.Vertical,
            _ => EdgeMovementMode.Free,
        });
    }

    private void DragTo(Node origin, Vec2 point)
    {
        if (direction == Direction.Free)
        {
            origin.Right = point - origin.Position;
        }
        else
        {
            point = origin.ToWorld(origin.ToLocal(point) * (direction == Direction.Horizontal ? Vec2.Right : Vec2.Up));
        }

        targetPoint = point;
        setPos!(point);
    }
}
