namespace Tumblebones.Game;

/// <summary>A drag that began on a palette entry. Once the pointer has left the panel, a new thing follows it.</summary>
internal sealed class PaletteDrag
{
    private readonly Node template;
    private Node? made;

    public PaletteDrag(EditorManager.EditorState state, Node template)
    {
        (State, this.template) = (state, template);
        GameCamera.SetCameraMode(CameraMode.Stop);
    }

    public EditorManager.EditorState State { get; }

    private static EditorManager Editor => EditorManager.instance;
    private static GameCamera GameCamera => GameplayManager.instance.gameCamera;

    /// <summary>One frame of the drag; false when it is over.</summary>
    public bool Follow()
    {
        if (!InputUnified.IsTouching)
        {
            Drop();
            return false;
        }

        var point = GameCamera.mainCamera.ToWorld(InputUnified.MousePosition);
        if (made is null && !InputUnified.IsOverUI)
        {
            made = Editor.content.Create(template, point);
            Editor.editorUI.editorUndo.AddUndo(new UndoCreateItem(made));
        }

        made?.Position = point;
        return true;
    }

    private void Drop()
    {
        GameCamera.SetCameraMode(CameraMode.Pan);
        if (made is null)
        {
            return;
        }

        made.TryGet<ISceneEditCreate>()?.OnSceneEditCreate();
        Editor.SelectTarget(made);
    }
}
