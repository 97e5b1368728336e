namespace Tumblebones.Game;

/// <summary>Every change of scene goes through here, and so through the loading scene.</summary>
public sealed class SceneManager : Manager<SceneManager>
{
    public const string MainTheme = "MainTheme";
    public const string Loading = "Loading";

    public Action? onBeforeEnterScene;

    public string curSceneName => Stage.SceneName;

    public bool isInMainTheme => curSceneName == MainTheme;

    /// <param name="uiName">The normal screen to open during the change, if any.</param>
    public void LoadSceneAsync(string nextName, string? uiName = null)
    {
        onBeforeEnterScene?.Invoke();

        // The next scene may be a long while coming: what has been asked to be written is on the disk first.
        GameSave.Flush();
        LoadingScenes.nextSceneName = nextName;
        LoadingScenes.openUI = uiName;
        Stage.Load(Loading);
    }
}
