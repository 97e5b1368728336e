namespace Tumblebones.Game;

/// <summary>A tool that the panel draws over a thing in the world. It keeps to its target as the camera moves.</summary>
public abstract class CanvasTool : UiElement
{
    private const float SmallestScale = 0.65f;

    /// <summary>In canvas units, what a tool beside its target keeps between itself and the edges of what it must not cover.</summary>
    private const float Clearance = 12;

    private static readonly List<Rect> Taken = [];

    [Transient] private GameCamera? followed;

    [field: Transient]
    public Node? target { get; private set; }

    public bool IsShown => target is not null;

    protected static EditorManager Editor => EditorManager.instance;
    protected static SceneEditorUI Panel => Editor.editorUI;
    protected static GameCamera gameCamera => GameplayManager.instance.gameCamera;

    /// <summary>Handles shrink a little as the camera zooms out.</summary>
    protected static float GizmoScale =>
        Maths.Lerp(1, SmallestScale, Maths.InverseLerp(GameCamera.MinZoom, gameCamera.maxZoom, gameCamera.mainCamera.size));

    public void Show(Node trans)
    {
        if (trans == target)
        {
            return;
        }

        target = trans;
        Node.Active = true;
        OnShown(trans);
        RefreshPosition();
    }

    public virtual void Close()
    {
        target = null;
        Node.Active = false;
    }

    public void RefreshPosition()
    {
        if (target.IsAlive())
        {
            Place(target);
        }
    }

    protected static Vec2 ToScreen(Vec2 world) => gameCamera.mainCamera.ToScreen(world);

    /// <summary>Puts a handle over a point of the world.</summary>
    protected static void Pin(Node handle, Vec2 world)
    {
        handle.Position = ToScreen(world);
        handle.LocalScale = Vec3.One * GizmoScale;
    }

    /// <summary>
    /// Puts the tool so many canvas units from its target, on the side that has more of the screen. Where that is off the
    /// screen or on the panel's controls, it moves by the least way that clears them: past the target's own handles and
    /// the other tool given if it can.
    /// </summary>
    protected void PinBeside(Node trans, float distance, CanvasTool? other = null)
    {
        Pin(Node, trans.Position);
        Node.LocalPosition += (Node.Position.Y > Viewport.Height / 2f ? Vec2.Down : Vec2.Up) * (distance * GizmoScale);

        var clearance = Clearance / UIManager.instance.widthRate;
        var screen = new Rect(0, 0, Viewport.Width, Viewport.Height).Grown(-clearance);
        var box = Rect.ScreenRect;
        Taken.Clear();
        foreach (var control in Panel.Node.Children)
        {
            if (control != Node.Parent && control.Active && control.TryGet<UiRect>() is { } rect)
            {
                Taken.Add(rect.ScreenRect.Grown(clearance));
            }
        }

        if (ToolRoom.TryLeastShift(box, screen, Taken, out var shift) && shift == Vec2.Zero)
        {
            return;
        }

        var panelOnly = Taken.Count;
        Avoid(Panel.moveTool, clearance);
        Avoid(Panel.rotateTool, clearance);
        Avoid(other, clearance);

        if (!ToolRoom.TryLeastShift(box, screen, Taken, out shift))
        {
            Taken.RemoveRange(panelOnly, Taken.Count - panelOnly);
            shift = ToolRoom.TryLeastShift(box, screen, Taken, out var clear) ? clear : ToolRoom.OntoScreen(box, screen);
        }

        Node.Position += shift;
    }

    private static void Avoid(CanvasTool? tool, float clearance)
    {
        if (tool is { IsShown: true })
        {
            Taken.Add(tool.Rect.ScreenRect.Grown(clearance));
        }
    }

    protected void RecordPose() => Panel.editorUndo.AddUndo(new UndoTransformItem(target!, Editor.curScelected!));

    protected virtual void OnShown(Node trans)
    {
    }

    protected abstract void Place(Node trans);

    protected override void OnEnable()
    {
        followed = gameCamera;
        followed.onMoved += RefreshPosition;
    }

    protected override void OnDisable() => followed?.onMoved -= RefreshPosition;
}
