/*
 * Works out which state a theme's page is in and sets the trial faces, the picture's material, the
 * timer and the video button to match. Refresh picks the state, and its three branches all end in
 * ShowOpen, which passes through OnUnlock. A video watched to the end records a trial and shows it
 * through ShowTrial, and the timer's end closes the page with SetItems(false). Apart from that, a
 * routine started in OnEnable keeps an invented count of online players moving.
 */
namespace Tumblebones.Game;

/// <summary>A theme's page in level select: locked, on trial, open for the day, or unlocked.</summary>
public sealed class SceneGroup : Component
{
    /// <summary>The anchored x of the strip of map buttons on an open page.</summary>
    public const float StripX = 185;

    private const float OpenBeyondX = 100;
    private const int GoalsPerMap = 3;
    private const float EffectSeconds = 2;
    private const int MostOnline = 10000;
    private const int OnlineSwing = 50;
    private const int OnlineRefill = 99;

    public static readonly Vec3 EffectScale = new(90, 160, 1);
    private static readonly Vec2 EffectOffset = new(-0.2f, -0.2f);

    public MapType mapType;
    public UiButton selectBtn = null!;
    public UiButton videoBtn = null!;
    public UiRect scenesTrans = null!;
    public UiRect container = null!;
    public UiText starTotalText = null!;
    public UiText trophyTotalText = null!;
    public Node mapDailyIcon = null!;
    public TryoutTimer timer = null!;
    public UiText onlineusers = null!;

    /// <summary>The grey of a locked theme's picture.</summary>
    public Material material = null!;
    public UiImage icon = null!;
    public Node anima = null!;
    public Node unlockMapEffect = null!;
    private int onlineNumber;

    public bool isOpening { get; private set; }

    /// <summary>
    /// Gathered anew at each use and limited to active nodes, so a button that has hidden itself
    /// gets no trial face and can't be picked by OpenLevel.
    /// </summary>
    private List<SceneTemp> Buttons => container.Node.AllBelow<SceneTemp>(includeInactive: false);

    public void Open() => isOpening = true;

    public void Close() => isOpening = false;

    public void Refresh()
    {
        var data = GameDataManager.instance;

        // The city's other map is the tutorial, which earns nothing.
        var possible = GoalsPerMap * (mapType == MapType.City ? 1 : container.Node.Children.Count);
        // Capped so that the label can't show more than its total: four children make 12 possible,
        // and a count of 13 would read 12/12.
        starTotalText.Text = $"{Math.Min(data.GetMapScoreLevelByType(mapType), possible)}/{possible}";
        trophyTotalText.Text = $"{Math.Min(data.GetFinishedMapTaskByType(mapType), possible)}/{possible}";
        starTotalText.Node.Active = false;

        // With no daily theme MapDaily.mapType is null, which equals no theme, so isDaily is
        // false.
        var isDaily = MapDaily.mapType == mapType;
        var isUnlocked = data.MapThemeIsUnlock(mapType);
        mapDailyIcon.Active = isDaily && !isUnlocked;
        if (isUnlocked)
        {
            timer.Node.Active = false;
            // Passing isDaily rather than false keeps the trial face on the day's theme, and takes
            // it off one that was on trial before it was unlocked.
            ShowTrialButtons(isDaily);
            ShowOpen(true);
        }
        else if (!isDaily && TryoutManager.IsInTryout(mapType))
        {
            ShowTrial();
        }
        else
        {
            SetItems(isDaily);
        }
    }

    /// <summary>Opens or closes all the theme's maps, whatever the player has unlocked.</summary>
    public void SetItems(bool on)
    {
        ShowTrialButtons(on);
        ShowOpen(on);
    }

    public void OnUnlock(bool on)
    {
        anima.Active = on;
        icon.material = on ? null : material;
        if (!on)
        {
            return;
        }

        // This runs at each call with true, so refreshing an open page plays the effect too. Its
        // place comes from the first child of the page's first child, so the order of those nodes
        // matters.
        var effect = Stage.Spawn(unlockMapEffect, Node.Children[0].Children[0].Position + EffectOffset, 0, Node);
        effect.LocalScale = EffectScale;
        After(EffectSeconds, effect.Destroy);
    }

    public void OpenLevel()
    {
        var buttons = Buttons;
        // The last unlocked button in the list wins: with the first two of five unlocked, it is
        // the second. If none is unlocked the first button is taken, except in the city, where
        // nothing loads.
        var chosen = buttons.FindLast(button => button.isUnlock) ?? (mapType == MapType.City ? null : buttons.FirstOrDefault());
        if (chosen is not null)
        {
            SceneManager.instance.LoadSceneAsync(chosen.config.sceneName);
        }
    }

    protected override void OnCreate()
    {
        // The starting state is read from the layout: a strip at StripX, 185, lies beyond 100 and
        // counts as open.
        isOpening = scenesTrans.X > OpenBeyondX;
        selectBtn.onClick += SelectButtonOnClick;
        videoBtn.onClick += VideoBtnOnClick;
        timer.onTimerEnd += () => SetItems(false);
    }

    protected override void OnEnable() => Run(SimulatePlayersOnline());

    protected override void OnStart() => onlineNumber = Dice.Range(0, MostOnline);

    private void ShowTrialButtons(bool on) => Buttons.ForEach(button => button.tryout.Active = on);

    private void ShowOpen(bool on)
    {
        OnUnlock(on);
        videoBtn.Node.Active = !on;
    }

    /// <summary>
    /// Serves both a trial that Refresh finds still running and one that a video has just started.
    /// </summary>
    private void ShowTrial()
    {
        timer.Init(mapType);
        timer.Node.Active = true;
        SetItems(true);
    }

    private void SelectButtonOnClick()
    {
        isOpening = !isOpening;
        OpenLevel();
    }

    private void VideoBtnOnClick()
    {
        UIManager.instance.ShowPopupUI("MapTryoutDialogUI").Get<DialogUI>().SetCallback(isOk =>
        {
            if (isOk)
            {
                AdsManager.instance.PlayVideo("ZanthorSDKEventCount.videoid_UnlockScene", VideoCallback, forcedDisplay: true);
            }
        });
        AudioManager.instance.PlaySound(SoundType.Button);
    }

    private void VideoCallback(bool success)
    {
        if (!success)
        {
            return;
        }

        QJBindSdk.Instance.Analystic_EventCount("af_Video_UnlockScene");
        // Recorded before the page is redrawn, so that a later Refresh finds the trial through
        // IsInTryout and keeps the page open.
        TryoutManager.SetTryout(mapType);
        ShowTrial();
        (UIManager.instance.curNormalUI as SceneUI)?.JumpToScene(mapType);
    }

    private IEnumerator<Wait> SimulatePlayersOnline()
    {
        while (true)
        {
            onlineNumber += Dice.Range(-OnlineSwing, OnlineSwing);
            // Keeps the shown number above 50: a count of 60 that drops by 20 is 40, and is set to
            // 99 instead.
            if (onlineNumber <= OnlineSwing)
            {
                onlineNumber = OnlineRefill;
            }

            onlineusers.SetNumber(onlineNumber);
            yield return Wait.RealSeconds(Dice.Value);
        }
    }
}
