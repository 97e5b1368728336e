namespace Tumblebones.Game;

/// <summary>The buttons beside the selected thing: clone, turn by a step, mirror and delete.</summary>
public sealed class EditorToolbar : CanvasTool
{
    private const float Distance = 300;
    private const float RoomForTool = 100;
    private const float CloneDistance = 10;
    private const float TurnStep = 45;

    public UiButton cloneBtn = null!;
    public UiButton destroyBtn = null!;
    public UiButton rotateBtn = null!;
    public UiButton mirrorBtn = null!;
    public Node mirrorIcon = null!;

    private Action<bool>? mirrorBtnCallback;

    // After a clone the row keeps the place it had on the screen, beside the copy as it was beside the original, so that the
    // pointer still rests on the clone button and a second click clones again rather than taking whatever tool moved there.
    [Transient] private Node? heldFor;
    [Transient] private Vec2 heldOffset;

    /// <summary>The facing of the object, which the mirror button's icon shows.</summary>
    public bool curMirror { get; private set; }

    public void ShowMirrorBtn(Action<bool> callback, bool curValue)
    {
        mirrorBtnCallback = callback;
        mirrorBtn.Node.Active = true;
        ShowFacing(curValue);
        RefreshPosition();
    }

    public override void Close()
    {
        heldFor = null;
        rotateBtn.Node.Active = mirrorBtn.Node.Active = false;
        base.Close();
    }

    protected override void OnCreate()
    {
        cloneBtn.onClick += () => Clone(target!);
        destroyBtn.onClick += () => Delete(target!);
        rotateBtn.onClick += () => Turn(target!);
        mirrorBtn.onClick += () => Mirror(target!);
    }

    protected override void OnShown(Node trans) => rotateBtn.Node.Active = Panel.rotateTool.IsShown;

    // The row is measured before it is placed: its width follows the buttons that the thing has.
    protected override void Place(Node trans)
    {
        Node.Get<UiLayout>().Arrange();
        if (trans == heldFor)
        {
            Pin(Node, trans.Position);
            Node.Position += heldOffset;
            Node.Position += ToolRoom.ShiftToClear(this, Panel, Panel.scaleSliderTool);
            if (!ToolRoom.Covers(this, Panel, Panel.scaleSliderTool))
            {
                return;
            }
        }

        heldFor = null;
        var distance = Distance + (Panel.scaleSliderTool.IsShown ? RoomForTool : 0)
            + (Panel.rotateTool.IsShown ? RoomForTool : 0);
        PinBeside(trans, distance, Panel.scaleSliderTool);
    }

    private void Clone(Node original)
    {
        if (!MapLimits.HasRoomFor(original))
        {
            MapLimits.TellFull(original);
            return;
        }

        var copy = Stage.Spawn(original, WithinReach(original, this), parent: original.Parent);
        copy.TryGet<ISceneEditCreate>()?.OnSceneEditClone(original);
        var before = Node.Position;
        Editor.SelectTarget(copy);
        if (target == copy)
        {
            (heldFor, heldOffset) = (copy, before - ToScreen(copy.Position));
            RefreshPosition();
        }

        Panel.editorUndo.AddUndo(new UndoCreateItem(copy));
    }

    /// <summary>
    /// Along the original's own x axis, as far again the other way, along its y axis, or both, whichever first leaves the
    /// copy's knob on the free screen and its knob and slider clear of this row; or else as near the first as the screen and
    /// the panel allow.
    /// </summary>
    private static Vec2 WithinReach(Node original, CanvasTool staying)
    {
        var camera = gameCamera.mainCamera;
        var (across, up) = (original.Right * CloneDistance, original.Up * CloneDistance);
        Vec2[] places =
        [
            original.Position + across, original.Position - across, original.Position + up, original.Position - up,
            original.Position + across + up, original.Position - across + up, original.Position + across - up,
            original.Position - across - up,
        ];
        Span<Vec2> pixels = [.. places.Select(camera.ToScreen)];
        var reached = ToolRoom.WithinReach(pixels, Panel, staying);
        return pixels.IndexOf(reached) is >= 0 and var free ? places[free] : camera.ToWorld(reached);
    }

    private static void Delete(Node doomed)
    {
        var deletion = new UndoDestroyItem(doomed);
        Panel.editorUndo.AddUndo(deletion);
        deletion.Park();
    }

    /// <summary>Clockwise to the next multiple of the step.</summary>
    private void Turn(Node trans)
    {
        RecordPose();
        trans.Angle = (MathF.Ceiling(MathUtility.LimitAngleIn180(trans.Angle) / TurnStep) - 1) * TurnStep;
    }

    private void Mirror(Node trans)
    {
        Panel.editorUndo.AddUndo(new UndoMirrorItem(trans, curMirror, mirrorBtnCallback!));
        ShowFacing(!curMirror);
        mirrorBtnCallback!(curMirror);
    }

    private void ShowFacing(bool facing)
    {
        curMirror = facing;
        mirrorIcon.SetScaleX(!facing);
    }
}
