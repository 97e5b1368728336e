namespace Tumblebones.Game;

/// <summary>A decoration that players place in the editor. It plays no part in a round.</summary>
public class Ornament : Component, ISceneEditSelectable
{
    /// <summary>The depth at which the editor places a new one.</summary>
    public float worldPosZ = 5;

    public virtual EditorTool editorTool => EditorTool.Standard;

    public void OnSceneEditSelected() => EditorManager.instance.editorUI.ShowTools(Node, editorTool);

    public void OnSceneEditDeselected() => EditorManager.instance.editorUI.CloseTools(editorTool);
}
