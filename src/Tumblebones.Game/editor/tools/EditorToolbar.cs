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
        var distance = Distance + (Panel.scaleSliderTool.IsShown ? RoomForTool : 0)
            + (Panel.rotateTool.IsShown ? RoomForTool : 0);
        PinBeside(trans, distance, Panel.scaleSliderTool);
    }

    private static void Clone(Node original)
    {
        if (original.TryGet<SceneObjectBase>() is not null && Editor.IsFull)
        {
            Editor.ShowSceneObjectCountPrompt();
            return;
        }

        var copy = Stage.Spawn(original, original.Position + original.Right * CloneDistance, parent: original.Parent);
        copy.TryGet<ISceneEditCreate>()?.OnSceneEditClone(original);
        Editor.SelectTarget(copy);
        Panel.editorUndo.AddUndo(new UndoCreateItem(copy));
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
