/*
 * Opens and closes the editor session: the UI is cleared and the editor flag set before the
 * gameplay objects are created, then EditorManager hears of entry and leaving.
 */
namespace Tumblebones.Game;

/// <summary>Starts the editor scene.</summary>
public sealed class EditorLauncher : Component
{
    protected override void OnCreate()
    {
        UIManager.instance.Clear();
        GameplayManager.instance.isInEditorScene = true;
        GameplayManager.instance.CreateGameplayObjects();
    }

    protected override void OnStart() => EditorManager.instance.OnEnteredEditorCallback();

    protected override void OnDestroy() => EditorManager.instance.OnLeftEditor();
}
