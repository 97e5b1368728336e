/*
 * Boots the game from the logo scene. OnCreate keeps the managers across scene changes and starts
 * MoveOn, which pauses before it leaves. OnStart reports storage problems and writes the save
 * entries that a first run or a changed build needs. MoveOn then loads the configured start scene
 * or, failing that, the main menu.
 */
namespace Tumblebones.Game;

/// <summary>Starts the game: keeps the managers alive, prepares the save file, and moves on to the main menu.</summary>
public sealed class LogoSceneLauncher : Component
{
    private const float Pause = 0.1f;
    private const string FirstStartKey = "First";

    public Node managers = null!;

    protected override void OnCreate()
    {
        Device.KeepsScreenAwake = true;
        Stage.KeepAcrossScenes(managers);
        Run(MoveOn());
    }

    protected override void OnStart()
    {
        if (Preferences.IsUnreadable)
        {
            ProgressNotice.Tell(SaveTexts.PreferencesUnreadable);
        }

        if (DataFolderLock.Problem is not null)
        {
            ProgressNotice.Tell(SaveTexts.Unlocked);
        }

        if (!GameSave.GetBool("FirstEnter"))
        {
            PrepareFirstRun();
        }
        else if (GameSave.GetString("Building", "") != Device.BuildId)
        {
            PrepareNewBuild();
        }
    }

    private static void PrepareFirstRun()
    {
        GameSave.SetBool("FirstEnter", true);
        GameSave.SetString("Building", Device.BuildId);
        StampInstallDate();

        // In the same write as the mark of the first run, or a kill in between would leave the first theme locked for good.
        UnlockStart(mapIndex: 0);
        GameSave.Save();
        MapFileUtillity.CreateDirectory();
    }

    private static void PrepareNewBuild()
    {
        var data = GameDataManager.instance;
        GameSave.SetString("Building", Device.BuildId);
        UnlockStart(mapIndex: 1);
        // Brings the themes into line with the maps: each map that is already open gets its theme
        // opened too.
        foreach (var map in data.mapGroup.maps.Where(map => data.MapIsUnlock(map.id)))
        {
            data.UnlockMapTheme(map.mapType);
        }

        if (GameSave.GetBool("Tutorial"))
        {
            GameSave.SetBool("PoseTutorial", true);
        }

        // Only a save with no install date is stamped, so an existing date survives a new build.
        if (GameSave.GetString("InstallDate") == null)
        {
            StampInstallDate();
        }

        GameSave.Save();
    }

    /// <summary>
    /// Setting LastDate as well means that MainThemeLauncher sees no change of day and skips its
    /// daily reset.
    /// </summary>
    private static void StampInstallDate()
    {
        GameSave.SetString("LastDate", GameSave.Today);
        GameSave.SetString("InstallDate", GameSave.Today);
    }

    /// <summary>
    /// City is opened whatever the index, and ElementAtOrDefault does not throw when the list is
    /// shorter than the index asks.
    /// </summary>
    private static void UnlockStart(int mapIndex)
    {
        var data = GameDataManager.instance;
        data.UnlockMapTheme(MapType.City);
        if (data.mapGroup.maps.ElementAtOrDefault(mapIndex) is { } map)
        {
            data.UnlockMap(map.id);
        }
    }

    private static IEnumerator<Wait> MoveOn()
    {
        var tutorialDone = GameSave.GetBool("Tutorial");
        yield return Wait.Seconds(Pause);
        // A configured start scene replaces the rest of the route: no level select, no menu and no
        // first-start report.
        if (GameSettings.Current.StartScene is { Length: > 0 } startScene)
        {
            SceneManager.instance.LoadSceneAsync(startScene);
            yield break;
        }

        if (tutorialDone)
        {
            // Level select is slow to make and stays cached, so it is made now, behind the logo.
            UIManager.instance.ShowNormalUI("SceneUI");
            yield return Wait.Seconds(Pause);
        }

        SceneManager.instance.LoadSceneAsync(SceneManager.MainTheme, "MainThemeUI");
        ReportFirstStart();
    }

    /// <summary>
    /// The mark is kept in Preferences, not in the save, and is written after the reports, so a
    /// kill in between sends them again.
    /// </summary>
    private static void ReportFirstStart()
    {
        if (Preferences.HasKey(FirstStartKey))
        {
            return;
        }

        foreach (var step in (string[])["101", "102", "103", "104", "105"])
        {
            TutorialManager.Report(step);
        }

        Preferences.SetString(FirstStartKey, "true");
        Preferences.Save();
    }
}
