/*
 * Enters the main menu: resets the daily counters when the stored date differs from today, then
 * opens one screen picked by static flags. Those flags are set before this scene loads.
 */
namespace Tumblebones.Game;

/// <summary>Starts the main-menu scene: resets the daily counters, and opens the screen that the last scene asked for.</summary>
public sealed class MainThemeLauncher : Component
{
    public static bool isShowSceneUI;
    public static bool isShowCustomMapUI;
    public static bool isShowInterAds;

    protected override void OnCreate() => AchievementManager.instance.RefreshList();

    protected override void OnStart()
    {
        if (GameSave.GetString("LastDate", "") != GameSave.Today)
        {
            GameSave.SetInt("IgnoreCoinAd", 0);
            GameSave.SetInt(TryoutItem.DailyCountKey, 0);
            GameSave.SetString("LastDate", GameSave.Today);
            GameSave.Save();
        }

        GameplayManager.instance.isInEditorScene = false;
        var screen = "MainThemeUI";
        // Level select wins when both flags are set.
        if (isShowSceneUI)
        {
            screen = "SceneUI";
        }
        else if (isShowCustomMapUI)
        {
            screen = "CustomMapUI";
            CustomMapUI.isShowMainThemeUI = true;
        }

        UIManager.instance.ShowNormalUI(screen);
        // Statics outlive the scene, so a flag left set would steer the next visit too.
        isShowSceneUI = isShowCustomMapUI = isShowInterAds = false;
    }
}
