namespace Tumblebones.Game;

/// <summary>A row of the property bar, which shows and changes one marked member of the selected object.</summary>
public abstract class EditorValueController : Component, IPoolObject<EditorValueController>
{
    public UiText title = null!;

    [Transient] private object? target;
    [Transient] private SceneEditorAttributeItem? attributeItem;

    public Pool<EditorValueController>? pool { get; set; }

    public void OnPut() => Node.Active = false;

    public void OnOut() => Node.Active = true;

    public void Show(object target, SceneEditorAttributeItem attributeItem)
    {
        (this.target, this.attributeItem) = (target, attributeItem);
        title.Text = attributeItem.mark.Info;
        ShowValue(attributeItem.mark, attributeItem.GetValue(target));
    }

    public void Close()
    {
        (target, attributeItem) = (null, null);
        Node.SetParent(pool!.container, keepWorldPose: false);
        pool.Put(this);
    }

    protected static void RecordData() =>
        EditorManager.instance.editorUI.editorUndo.AddUndo(new UndoObjectDataItem(EditorManager.instance.curScelected!));

    /// <summary>Sets the control, which must not write the value back.</summary>
    protected abstract void ShowValue(SceneEditorAttribute mark, object value);

    protected void Write(object value) => attributeItem?.SetValue(target!, value);
}
