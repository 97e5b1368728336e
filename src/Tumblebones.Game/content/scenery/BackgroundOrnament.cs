namespace Tumblebones.Game;

/// <summary>An ornament that is resized by its corners; its picture is a unit square in its own space.</summary>
public sealed class BackgroundOrnament : Ornament
{
    public override EditorTool editorTool => EditorTool.Fixed | EditorTool.Rotate | EditorTool.ScaleDot;
}
