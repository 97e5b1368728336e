namespace Tumblebones.Game;

/// <summary>Asks for the map's name and saves it. It stays open when the name is empty or the file cannot be written.</summary>
public sealed class SaveMapUI : UIBase
{
    public UiButton saveBtn = null!;
    public UiButton cancleBtn = null!;
    public UiTextInput nameInput = null!;
    public Node prompt = null!;

    /// <summary>An upload waits for this save.</summary>
    public bool saveAndUpload;

    public override bool NeedCache => true;

    private static EditorManager Editor => EditorManager.instance;

    public override void OnOpen()
    {
        prompt.Active = false;
        nameInput.Text = Editor.editorMapData.mapName;
        nameInput.Focus();
    }

    public override void OnClose()
    {
        saveAndUpload = false;
        Editor.content.mapGrid.SetShow(Editor.editorUI.gridTgl.IsOn);
    }

    protected override void OnCreate()
    {
        saveBtn.onClick += Save;
        nameInput.onSubmit += _ => Save();
        cancleBtn.onClick += UIManager.instance.ClosePopupUI;
    }

    private void Save()
    {
        prompt.Active = nameInput.Text.Length == 0;
        if (prompt.Active)
        {
            return;
        }

        Editor.editorMapData.mapName = nameInput.Text;
        if (!Editor.SaveMap())
        {
            return;
        }

        var uploads = saveAndUpload;
        UIManager.instance.ClosePopupUI();
        if (uploads)
        {
            Editor.UploadMap();
        }
    }
}
