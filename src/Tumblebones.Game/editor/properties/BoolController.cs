namespace Tumblebones.Game;

/// <summary>Edits a bool with two buttons, for a member that asks to be shown; facings use the mirror button instead.</summary>
public sealed class BoolController : EditorValueController
{
    public UiButton trueBtn = null!;
    public UiButton falseBtn = null!;

    protected override void OnCreate()
    {
        trueBtn.onClick += () => Write(true);
        falseBtn.onClick += () => Write(false);
    }

    protected override void ShowValue(SceneEditorAttribute mark, object value)
    {
        var labels = (SceneEditorBoolAttribute)mark;
        trueBtn.Node.FindBelow<UiText>()!.Text = labels.TrueInfo;
        falseBtn.Node.FindBelow<UiText>()!.Text = labels.FalseInfo;
    }
}
