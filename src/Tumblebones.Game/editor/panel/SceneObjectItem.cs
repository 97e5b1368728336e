/*
 * Labels itself with the NameKey of its template, which must therefore carry a SceneObjectBase,
 * and starts creating from it on a drag.
 */
namespace Tumblebones.Game;

/// <summary>Offers a scene object.</summary>
public sealed class SceneObjectItem : PaletteItem
{
    protected override void OnCreate() => Node.FindBelow<UiText>()!.Text = template.Get<SceneObjectBase>().NameKey;

    protected override void StartCreate() => Editor.StartCreateObject(template);
}
