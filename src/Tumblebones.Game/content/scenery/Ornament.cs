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

/// <summary>An ornament that is resized by its corners; its picture is a unit square in its own space.</summary>
public sealed class BackgroundOrnament : Ornament
{
    public override EditorTool editorTool => EditorTool.Fixed | EditorTool.Rotate | EditorTool.ScaleDot;
}

/// <summary>An ornament that is lengthened along one axis without being distorted.</summary>
public sealed class SlicedOrnament : Ornament
{
    public bool isHorizontal = true;

    public override EditorTool editorTool =>
        base.editorTool | (isHorizontal ? EditorTool.HorizontalScale : EditorTool.VerticalScale);

    protected override void OnStart() => Node.Get<BoxShape>().Size = Node.Get<SpriteView>().Size;
}
