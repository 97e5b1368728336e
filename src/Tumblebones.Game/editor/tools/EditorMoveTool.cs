namespace Tumblebones.Game;

/// <summary>Moves its target: freely by the knob, along one axis by the arrows. With the magnet on, the target snaps.</summary>
public sealed class EditorMoveTool : CanvasTool
{
    /// <summary>How far a tap on an arrow moves, as a share of the screen.</summary>
    private const float NudgeShare = 0.05f;

    public DragHandle knob = null!;
    public MoveToolHandle[] arrows = [];

    /// <summary>Off when the owner sizes the knob.</summary>
    public bool autoSize = true;

    [Transient] private MagneticSnap? magnet;
    private Vec2 start;

    public override void Close()
    {
        base.Close();
        magnet?.Release();
        magnet = null;
    }

    protected override void OnCreate()
    {
        knob.onBegin += BeginMove;
        knob.onMoved += way => RefreshTargetPosition(start + way);
        foreach (var arrow in arrows)
        {
            arrow.onBegin += BeginMove;
            arrow.onMoved += way => RefreshTargetPosition(start + arrow.Way * Vec2.Dot(way, arrow.Way));
            arrow.onClick += () => MoveAnchoredPosition(arrow.Way * Viewport.Size * NudgeShare);
        }
    }

    protected override void Place(Node trans)
    {
        if (autoSize)
        {
            Pin(Node, trans.Position);
        }
        else
        {
            Node.Position = ToScreen(trans.Position);
        }
    }

    private void BeginMove()
    {
        start = target!.Position;
        if (Panel.targetPointTool.Carries(target))
        {
            Panel.editorUndo.AddUndo(UndoGroup.OfPoseAndData(target));
        }
        else
        {
            RecordPose();
        }
    }

    /// <param name="offset">In canvas units.</param>
    private void MoveAnchoredPosition(Vec2 offset)
    {
        BeginMove();
        var pixels = GameUtillity.CanvasToScenePoint(offset);
        RefreshTargetPosition(gameCamera.mainCamera.ToWorld(ToScreen(start) + pixels));
    }

    private void RefreshTargetPosition(Vec2 position)
    {
        target!.Position = position;
        if (Panel.isEnableMagnetic && target.TryGet<IMagnetic>() is { isEnableMagnetic: true } magnetic)
        {
            (magnet ??= new MagneticSnap()).Snap(target, magnetic);
        }
    }
}
