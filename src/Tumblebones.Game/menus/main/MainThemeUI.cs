/*
 * Wires the main menu's buttons in OnCreate and, at every OnOpen, gives the latest-map button the
 * map that LatestMap finds. The play button loads that same map directly, while the map button
 * leads to level select and moves the tutorial on if it is at its first step. OnFrame waits until
 * the main theme scene has been reached and then, once for this instance, starts the tutorial if
 * the save doesn't mark it as done.
 */
namespace Tumblebones.Game;

/// <summary>The main menu. On a first run it starts the tutorial.</summary>
public sealed class MainThemeUI : UIBase
{
    public UiButton playBtn = null!;
    public UiButton mapMenuBtn = null!;
    public UiButton settingBtn = null!;
    public UiButton customMapBtn = null!;
    public UiButton shareBtn = null!;
    public UiButton achievementBtn = null!;
    public UiButton yszcBtn = null!;
    public UiButton moreBtn = null!;

    /// <summary>Shows the map that play leads to.</summary>
    public SceneItem latestMap = null!;
    private bool hasArrived;

    public override bool NeedCache => true;

    public override void OnOpen()
    {
        // SceneUI's OnOpen sets this to false, so between these two screens the one opened last
        // decides it.
        CustomMapUI.isShowMainThemeUI = true;
        // Looked up at each opening, because a newly unlocked map moves it on: with three maps
        // unlocked and the fourth locked, it is the third.
        latestMap.Init(LatestMap.Config);
        latestMap.Refresh();
    }

    protected override void OnCreate()
    {
        playBtn.onClick += PlayBtnOnClick;
        mapMenuBtn.onClick += MapMenuBtnOnClick;
        settingBtn.onClick += SettingBtnOnClick;
        customMapBtn.onClick += CustomMapBtnOnClick;
        shareBtn.onClick += ShareBtnOnClick;
        achievementBtn.onClick += AchievementBtnOnClick;
        yszcBtn.onClick += YSZCButOnClick;
        moreBtn.onClick += MoreButOnClick;
        // Play would skip level select, where the tutorial has its next step, so a tutorial
        // already running at creation switches the button off.
        if (TutorialManager.instance.isInProgress)
        {
            playBtn.Interactable = false;
            GameUtillity.Graying(playBtn.Graphic!);
        }

        shareBtn.Node.Active = achievementBtn.Node.Active = false;
    }

    // The screen opens behind the loading scene, and the tutorial must not point at a button that cannot be seen yet.
    protected override void OnFrame()
    {
        if (hasArrived || !SceneManager.instance.isInMainTheme)
        {
            return;
        }

        // Set whether or not the tutorial is needed, so the save is checked on one frame and not
        // on all that follow.
        hasArrived = true;
        if (!GameSave.GetBool(TutorialManager.Tutorial))
        {
            TutorialManager.instance.StartTutorial(TutorialManager.Tutorial, "StartGame");
        }
    }

    private static void PlayBtnOnClick() => LatestMap.Play();

    private static void SettingBtnOnClick() => OpenPopup("SettingUI");

    private static void AchievementBtnOnClick() => OpenPopup("AchievementUI");

    private static void ShareBtnOnClick() => QJBindSdk.Instance.Share(ShareContentType.LocalImage, null);

    private static void YSZCButOnClick() => AdBridge.instance.showPrivacyPolicy();

    private static void MoreButOnClick() => AdBridge.instance.showMoreGames();

    private static void MapMenuBtnOnClick()
    {
        if (TutorialManager.instance.curStep == "StartGame")
        {
            QJBindSdk.Instance.Analystic_EventCount("af_MainStart_Tutorial");
            // Must come before SceneUI is shown: its OnEnable tests curStep, and would otherwise
            // still find StartGame and not set up the first map.
            TutorialManager.instance.FinishStep();
            TutorialManager.Report("106");
        }

        QJBindSdk.Instance.Analystic_EventCount("af_MainStart_Button");
        UIManager.instance.ShowNormalUI("SceneUI");
        AudioManager.instance.PlaySound(SoundType.Button);
    }

    private static void CustomMapBtnOnClick()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        UIManager.instance.ShowNormalUI("CustomMapUI");
        QJBindSdk.Instance.Analystic_EventCount("af_MainStart_EditorButton");
    }

    private static void OpenPopup(string name)
    {
        UIManager.instance.ShowPopupUI(name);
        AudioManager.instance.PlaySound(SoundType.Button);
    }
}
