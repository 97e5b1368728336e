namespace Tumblebones.Game;

/// <summary>A tool that the panel draws over a thing in the world. It keeps to its target as the camera moves.</summary>
public abstract class CanvasTool : UiElement
{
    private const float SmallestScale = 0.65f;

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
    /// Puts the tool so many canvas units from its target, on the side that has more of the screen; or, where that is off
    /// the screen or on the panel's controls, by the least way from there that clears them.
    /// </summary>
    protected void PinBeside(Node trans, float distance, CanvasTool? other = null)
    {
        Pin(Node, trans.Position);
        Node.LocalPosition += (Node.Position.Y > Viewport.Height / 2f ? Vec2.Down : Vec2.Up) * (distance * GizmoScale);
        Node.Position += ToolRoom.ShiftToClear(this, Panel, other);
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
