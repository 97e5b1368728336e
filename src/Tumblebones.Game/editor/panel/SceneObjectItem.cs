namespace Tumblebones.Game;

/// <summary>Offers a scene object, while the map has room for one.</summary>
public sealed class SceneObjectItem : PaletteItem
{
    protected override void OnCreate() => Node.FindBelow<UiText>()!.Text = template.Get<SceneObjectBase>().NameKey;

    protected override void StartCreate() => Editor.StartCreateObject(template);

    protected override void Clicked()
    {
        if (Editor.IsFull)
        {
            Editor.ShowSceneObjectCountPrompt();
        }
        else
        {
            base.Clicked();
        }
    }
}
