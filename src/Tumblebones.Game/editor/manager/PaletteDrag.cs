namespace Tumblebones.Game;

/// <summary>A drag that began on a palette entry. Once the pointer has left the panel, a new thing follows it.</summary>
internal sealed class PaletteDrag
{
    // Ground that lies on ground is climbed a piece at a time.
    private const int MostLifts = 8;

    /// <summary>Between the foot of a lifted object and the ground, so that it stands clear of it.</summary>
    private const float Gap = 0.05f;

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

        if (made.TryGet<SceneObjectBase>() is { } sceneObject)
        {
            OntoGround(made, sceneObject);
        }

        made.TryGet<ISceneEditCreate>()?.OnSceneEditCreate();
        Editor.SelectTarget(made);
    }

    /// <summary>
    /// An object let go with the foot of its box inside the map's floor or walls goes straight up until it stands on them:
    /// buried, it could be neither seen nor taken again.
    /// </summary>
    private static void OntoGround(Node made, SceneObjectBase sceneObject)
    {
        if (sceneObject.sceneEditorCollider is not [_, ..] boxes)
        {
            return;
        }

        var foot = boxes.Min(box => box.Bounds.Bottom);
        var x = made.Position.X;
        for (var lift = 0; lift < MostLifts; lift++)
        {
            var grounds = Physics.CollidersAt(new Vec2(x, foot), Definition.sceneEditorMask, triggers: true)
                .Where(IsGround).ToArray();
            if (grounds.Length == 0)
            {
                return;
            }

            // The surface of the ground above the foot, found from the top of its box downwards.
            var top = grounds.Max(ground => ground.Bounds.Top) + Gap;
            var surface = Physics.RaycastAll(new Vec2(x, top), Vec2.Down, top - foot, Definition.sceneEditorMask, triggers: true)
                .FirstOrDefault(hit => grounds.Contains(hit.Collider));
            var raise = (surface.Hit ? surface.Point.Y : top) + Gap - foot;
            made.Position += new Vec2(0, raise);
            foot += raise;
        }
    }

    private static bool IsGround(Collider collider) => collider.Node.Tag == Definition.groundTag;
}
