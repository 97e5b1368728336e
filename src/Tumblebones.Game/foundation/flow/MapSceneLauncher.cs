/*
 * Sets up a built-in map in two stages. OnCreate clears the screens, restores the scene objects
 * and then creates the gameplay objects; OnStart opens the gameplay screen, recreates the round,
 * and launches the tutorial step if a tutorial is in progress.
 */
namespace Tumblebones.Game;

/// <summary>Opens a built-in map: restores its scene objects, then starts the round.</summary>
public sealed class MapSceneLauncher : Component
{
    public const string SceneDataFolder = "SceneData/";
    public const string ContainerName = "SceneObjects";

    protected override void OnCreate()
    {
        UIManager.instance.Clear();
        ReadSceneObjects();
        GameplayManager.instance.CreateGameplayObjects();
    }

    protected override void OnStart()
    {
        UIManager.instance.ShowNormalUI("GameplayUI");
        GameplayManager.instance.Recreate();
        Run(PlaceCamera());
        if (TutorialManager.instance is { isInProgress: true } tutorial)
        {
            tutorial.LaunchStep();
        }
    }

    private static void ReadSceneObjects()
    {
        // The data is found by the current scene's name; a map without any starts with no restored
        // objects.
        if (Library.TryLoad<byte[]>(SceneDataFolder + SceneManager.instance.curSceneName) is not { } data)
        {
            return;
        }

        if (Stage.FindNode(ContainerName) is not { } container)
        {
            Log.Error("没有找到容器 SceneObjects！！！");
            return;
        }

        MapObjects.MakeSceneObjects(MapRecords.ReadSceneObjects(data), container, isTrusted: true);
    }

    private static IEnumerator<Wait> PlaceCamera()
    {
        // The camera is moved only at the end of the frame, after Recreate has run; without a
        // camera both calls are skipped.
        yield return Wait.EndOfFrame;
        GameplayManager.instance.gameCamera?.MoveToTarget();
        GameplayManager.instance.gameCamera?.SetCameraMode(CameraMode.Pan);
    }
}
