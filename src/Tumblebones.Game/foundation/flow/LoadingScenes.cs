/*
 * Carries out the scene change that SceneManager.LoadSceneAsync asks for through the two static
 * fields, which must be set before this scene starts. One coroutine loads the next scene held
 * back, opens the requested screen, and moves the bar until the load is ready.
 */
namespace Tumblebones.Game;

/// <summary>Loads the next scene behind a progress bar, and opens the screen that it begins with.</summary>
public sealed class LoadingScenes : Component
{
    private const float FullBarPause = 0.5f;

    public static string? nextSceneName;
    public static string? openUI;

    public UiSlider slider = null!;
    public UiText progress = null!;

    public float progressValue { get; private set; }

    protected override void OnStart() => Run(Load());

    private IEnumerator<Wait> Load()
    {
        if (string.IsNullOrEmpty(nextSceneName))
        {
            nextSceneName = SceneManager.MainTheme;
        }

        var load = Stage.BeginLoad(nextSceneName, holdBack: true);
        if (!string.IsNullOrEmpty(openUI))
        {
            UIManager.instance.Clear();
            UIManager.instance.ShowNormalUI(openUI);
            openUI = null;
        }

        while (progressValue < SceneLoad.Ready)
        {
            yield return Wait.Frame;
            // A held-back load counts as complete at SceneLoad.Ready, so the bar jumps from there
            // to 1, which also ends the loop.
            progressValue = load.Progress < SceneLoad.Ready ? load.Progress : 1;
            slider.Value = progressValue;
            progress.SetNumber((int)(progressValue * 100), suffix: " %");
        }

        yield return Wait.Seconds(FullBarPause);
        // Until this is cleared, the loaded scene waits.
        load.IsHeldBack = false;
    }
}
