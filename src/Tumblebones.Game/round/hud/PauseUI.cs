/*
 * Holds the round paused while the popup is open: opening pauses it, and closing by whatever way
 * resumes it. The resume button therefore only closes the popup, while the back button leaves the
 * round by a way that depends on the kind of map.
 */
namespace Tumblebones.Game;

/// <summary>Freezes the round, offers the volumes, and leads back to the game or out to the menus.</summary>
public sealed class PauseUI : UIBase
{
    public UiButton backBtn = null!;
    public UiButton resumeBtn = null!;
    public UiSlider musicSld = null!;
    public UiSlider soundSld = null!;

    public override bool NeedCache => true;

    private static AudioManager Audio => AudioManager.instance;

    public override void OnOpen()
    {
        QJBindSdk.Instance.PlayInter(0f);
        GameplayManager.instance.SetPause(true);
        VolumeSliders.Show(musicSld, soundSld);
    }

    public override void OnClose() => GameplayManager.instance.SetPause(false);

    /// <summary>
    /// Handlers are attached here and not in OnOpen, which runs again at a reopening and would
    /// attach them twice.
    /// </summary>
    protected override void OnCreate()
    {
        backBtn.onClick += BackBtnOnClick;
        resumeBtn.onClick += ResumeBtnOnClick;
        VolumeSliders.Wire(musicSld, soundSld);
    }

    private static void ResumeBtnOnClick()
    {
        Audio.PlaySound(SoundType.Button);
        UIManager.instance.ClosePopupUI();
    }

    private static void BackBtnOnClick()
    {
        var round = GameplayManager.instance;
        Audio.PlaySound(SoundType.Button);
        // Has to be asked first, as a custom map has no config from which the other branch could
        // read a map type.
        if (round.isInEditorScene)
        {
            MainThemeLauncher.isShowCustomMapUI = true;
            round.ReturnMainTheme();
        }
        else
        {
            RoundAnalytics.CountForLevel("af_LevelBackMenu_");
            RoundEnd.ReturnToLevelSelect(round.map.config!.mapType);
        }
    }
}
