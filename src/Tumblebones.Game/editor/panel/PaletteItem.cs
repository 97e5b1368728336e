namespace Tumblebones.Game;

/// <summary>
/// An entry of the palette. A tap makes its thing in the middle of the view; a drag carries one out into the map.
/// </summary>
public abstract class PaletteItem : UiButton, IDragHandler
{
    public Node template = null!;

    private bool isDraged;

    protected static EditorManager Editor => EditorManager.instance;

    /// <summary>Whether a drag that stays on the panel scrolls the menu.</summary>
    protected virtual bool Scrolls => true;

    private UiScroll Menu => Node.FindAbove<UiScroll>()!;

    public void OnDragBegin(PointerEvent pointer)
    {
        isDraged = true;
        StartCreate();
        Menu.OnDragBegin(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Scrolls && UiPointer.IsOverUi(pointer.Position))
        {
            Menu.OnDrag(pointer);
        }
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        isDraged = false;
        Menu.OnDragEnd(pointer);
    }

    protected abstract void StartCreate();

    protected override void Clicked()
    {
        if (isDraged)
        {
            return;
        }

        if (!MapLimits.HasRoomFor(template))
        {
            MapLimits.TellFull(template);
            return;
        }

        var middle = GameplayManager.instance.gameCamera.mainCamera.ToWorld(new Vec2(Viewport.Width / 2, Viewport.Height / 2));
        var made = Editor.content.Create(template, middle);
        made.TryGet<ISceneEditCreate>()?.OnSceneEditCreate();
        Editor.SelectTarget(made);
        Editor.editorUI.editorUndo.AddUndo(new UndoCreateItem(made));
    }
}
