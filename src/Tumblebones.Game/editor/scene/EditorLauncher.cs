namespace Tumblebones.Game;

/// <summary>Starts the editor scene.</summary>
public sealed class EditorLauncher : Component
{
    /// <summary>Building wants more in view than playing does.</summary>
    private const float BuildingZoom = 14;

    protected override void OnCreate()
    {
        UIManager.instance.Clear();
        GameplayManager.instance.isInEditorScene = true;
        GameplayManager.instance.CreateGameplayObjects();
    }

    protected override void OnStart()
    {
        if (EditorManager.instance.isOwnOrNewMap)
            GameplayManager.instance.gameCamera.mainCamera.size = BuildingZoom;
        EditorManager.instance.OnEnteredEditorCallback();
    }

    protected override void OnDestroy() => EditorManager.instance.OnLeftEditor();
}
