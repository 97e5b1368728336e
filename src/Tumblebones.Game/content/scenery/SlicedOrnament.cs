namespace Tumblebones.Game;

/// <summary>An ornament that is lengthened along one axis without being distorted.</summary>
public sealed class SlicedOrnament : Ornament
{
    public bool isHorizontal = true;

    public override EditorTool editorTool =>
        base.editorTool | (isHorizontal ? EditorTool.HorizontalScale : EditorTool.VerticalScale);

    protected override void OnStart() => Node.Get<BoxShape>().Size = Node.Get<SpriteView>().Size;
}
