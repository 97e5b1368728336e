namespace Tumblebones.Game;

/// <summary>The screen over a running map: turns presses into calls on the round, and counts down to the end of a try.</summary>
public sealed class GameplayUI : UIBase
{
    /// <summary>Between leaving the ground or the vehicle and the next control, so that one tap cannot press both.</summary>
    private const float ControlDelay = 0.35f;
    private const float FadeSeconds = 0.5f;
    private const float ReviveBelowFill = 0.3333f;
    private const int HintedAppearances = 4;
    private const string HintCountKey = "PointBut";

    /// <summary>
    /// Seconds of play after which a try that has not come to rest ends all the same: a loop of doorways, bouncers that keep
    /// the figure in the air or machines that keep it moving would otherwise play it for ever.
    /// </summary>
    public const float LongestTry = 120;

    public static int launchBtnOnClickNumber;
    public static int characterSkillBtnOnClickNumber;

    public UiButton pauseBtn = null!;
    public UiButton restartBtn = null!;
    public UiButton enterEditBtn = null!;
    public UiButton characterBtn = null!;
    public UiButton viewBtn = null!;
    public UiButton randomCombinationBtn = null!;
    public Node tiningOgj = null!;
    public Node countDown = null!;
    public UiText countDownText = null!;
    public SoundSource countDownSound = null!;
    public Node addition = null!;
    public UiText additionText1 = null!;
    public UiText additionText2 = null!;
    public GameInfoPage gameInfo = null!;
    public UiRect rewardAndName = null!;
    public RewardTask rewardTask = null!;

    /// <summary>The reward task, the map's name and its obstacles: what there is to know before the try begins.</summary>
    public Node briefing = null!;
    public Node obstacles = null!;
    public ChargeButton chargeBtn = null!;
    public UiButton launchBtn = null!;
    public UiButton characterSkillBtn = null!;
    public UiImage characterSkillIcon = null!;
    public UiButton vehicleSkillBtn = null!;
    public Action? characterSkillCb;
    public Action? vehicleSkillCb;

    /// <summary>The dot that draws a newcomer's eye to the skill button.</summary>
    public Node point = null!;
    public ScoreBar scoreBar = null!;
    public EditorScoreBar editorScoreBar = null!;
    public MapTaskPage mapTask = null!;
    public TryoutPage tryoutPage = null!;
    public Joystick joystick = null!;
    public GameTimer gameTimer = null!;
    public SoundItem gameOverSound1 = null!;
    private bool showTryoutPage = true;
    private Routine? countDownCoro;
    private Tween? fadeSequence;
    private int number;

    public override bool NeedCache => true;

    /// <summary>The try has lasted as long as a try may: its count-down has begun, and motion no longer calls it off.</summary>
    public bool isOverdue { get; private set; }

    private static GameplayManager Round => GameplayManager.instance;

    public override void OnOpen() => ResetUI(Round.If_Renascence);

    /// <summary>Puts the controls into their state before a launch. A revive keeps the try's score and combos.</summary>
    public void ResetUI(bool renascence)
    {
        if (!renascence)
        {
            gameInfo.ResetData();
            chargeBtn.ResetData();
            scoreBar.ToZero();
            editorScoreBar.ToZero();
            launchBtnOnClickNumber = characterSkillBtnOnClickNumber = 0;
            ShowChoiceButtons(true);
        }

        StopRoutines();
        isOverdue = false;
        HideVehicleBtn();
        characterSkillCb = vehicleSkillCb = null;
        countDown.Active = characterSkillBtn.Node.Active = joystick.Node.Active = point.Active = false;
        chargeBtn.Node.Active = viewBtn.Node.Active = true;

        // A revive keeps the streak of the try before, which may still be in view.
        briefing.Active = !gameInfo.isStreakInView;
        gameTimer.ResetState();
        if (Round.isInEditorScene)
        {
            FitToCustomMap();
        }
        else
        {
            FitToBuiltInMap();
        }
    }

    public void ShowTryoutPage()
    {
        if (showTryoutPage)
        {
            tryoutPage.Show();
        }

        showTryoutPage = false;
    }

    /// <summary>Starts or cancels the one-frame count-down after which the try ends.</summary>
    public void ShowCountDown(bool isShow)
    {
        if (isShow == (countDownCoro != null) || (!isShow && isOverdue))
        {
            return;
        }

        countDown.Active = isShow;
        if (isShow)
        {
            countDownCoro = Run(CountDownCoro());
            countDownSound.Play();
            Round.gameCamera.SetTargetZoom(GameCamera.MinZoom, GameCamera.ZoomInSpeed);
        }
        else
        {
            countDownCoro!.Stop();
            countDownCoro = null;
            countDownSound.Stop();
            Round.gameCamera.SetTargetZoom(GameCamera.NormalZoom, GameCamera.ZoomOutSpeed);
        }
    }

    /// <summary>Whether the try fell short of its first star, and so deserves a revive.</summary>
    public bool JudgingResurrection() => scoreBar.scoreBar.Fill < ReviveBelowFill;

    public void ShowCharacterSkillBtn(Action? callback)
    {
        characterSkillCb = callback;
        characterSkillBtn.Node.Active = true;
        var pointCount = Preferences.GetInt(HintCountKey);
        point.Active = pointCount is >= 0 and < HintedAppearances;
        Preferences.SetInt(HintCountKey, pointCount + 1);
        Preferences.Save();
    }

    public void SetCharacterSkillBtnIcon(Sprite? sprite) => characterSkillIcon.Sprite = sprite;

    public void SetSkillEffect(Node effect) => Stage.Spawn(effect, characterSkillBtn.Node);

    /// <summary>Declines a vehicle's offer of a move: vehicles give passive bonuses only.</summary>
    public void ShowVehicleSkillBtn(Sprite? sprite, Action? callback)
    {
    }

    public void HideVehicleBtn() => launchBtn.Node.Active = vehicleSkillBtn.Node.Active = false;

    public void ShowJoystick()
    {
        HideVehicleBtn();
        if (TutorialManager.instance.curStep != "BulletTime")
        {
            Run(AfterControlDelay(() => joystick.Node.Active = true));
        }
    }

    public void ShowJoystickForTutorial(string? step) => joystick.Node.Active |= step == "BulletTime";

    public void RefreshAdditionText()
    {
        additionText1.Text = GameDataManager.instance.GetCharacterPassiveSkillInfo(Round.curCharacterType);
        additionText2.Text = GameDataManager.instance.GetVehiclePassiveSkillInfo(Round.curVehicleType);
    }

    public void ShowRewardTaskAndMapName(bool show)
    {
        var group = rewardAndName.Node.Get<UiGroup>();
        fadeSequence?.Kill();
        if (show)
        {
            rewardAndName.Node.Active = true;
            group.Alpha = 0;
            rewardAndName.Position = new Vec2(0, -25);
            fadeSequence = new Sequence(this)
                .Then(group.TweenAlpha(1, FadeSeconds))
                .With(rewardAndName.TweenPosition(new Vec2(0, -150), FadeSeconds));
        }
        else
        {
            fadeSequence = group.TweenAlpha(0, FadeSeconds).OnDone(() => rewardAndName.Node.Active = false);
        }
    }

    protected override void OnCreate()
    {
        enterEditBtn.Node.Active = Round.isInEditorScene && EditorManager.instance.isOwnOrNewMap;
        pauseBtn.onClick += PauseBtnOnClick;
        restartBtn.onClick += RestartBtnOnClick;
        enterEditBtn.onClick += EnterEditBtnOnClick;
        characterBtn.onClick += CharacterBtnOnClick;
        viewBtn.onClick += ViewBtnOnClick;
        randomCombinationBtn.onClick += RandomCombinationBtnOnClick;
        launchBtn.onClick += LaunchBtnOnClick;
        characterSkillBtn.onClick += CharacterSkillBtnOnClick;
        vehicleSkillBtn.onClick += VehicleSkillBtnOnClick;
        chargeBtn.onDown += ChargeBtnOnDown;
        chargeBtn.onUp += ChargeBtnOnUp;

        AudioManager.instance.AddSourceDelegate(countDownSound);
        Round.gameplayUI = this;
        Round.onVehicleCrush += HideVehicleBtn;
        Round.onCharacterCreate += OnCharacterCreate;
        Round.onJumped += ShowJoystick;
        Round.onUnconnectVehicle += ShowJoystick;
        Round.onStart += HideBriefing;
        gameInfo.onStreak += HideBriefing;
        Localization.instance.onLanguageChanged += RefreshAdditionText;
        TutorialManager.instance.onStartStep += ShowJoystickForTutorial;
        addition.Active = GameDataManager.instance.gameMode == GameMode.Classic;
        tiningOgj.Active = !addition.Active;
    }

    protected override void OnDestroy()
    {
        AudioManager.instance.RemoveSourceDelegate(countDownSound);
        Localization.instance.onLanguageChanged -= RefreshAdditionText;
        TutorialManager.instance.onStartStep -= ShowJoystickForTutorial;
        if (Round is { } round)
        {
            round.onVehicleCrush -= HideVehicleBtn;
            round.onCharacterCreate -= OnCharacterCreate;
            round.onJumped -= ShowJoystick;
            round.onUnconnectVehicle -= ShowJoystick;
            round.onStart -= HideBriefing;
        }
    }

    // Counted in frames, as the player's clock counts: slow motion would stretch game seconds, and a pause is not play.
    private IEnumerator<Wait> EndWhenOverdue()
    {
        for (var played = 0f; played < LongestTry; played += Round.isPausing ? 0 : Clock.RealDelta)
        {
            yield return Wait.Frame;
        }

        isOverdue = true;
        while (Round.isActiva)
        {
            ShowCountDown(true);
            yield return Wait.Frame;
        }
    }

    private static IEnumerator<Wait> AfterControlDelay(Action show)
    {
        yield return Wait.Seconds(ControlDelay);
        show();
    }

    private static void PauseBtnOnClick()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        UIManager.instance.ShowPopupUI("PauseUI");
    }

    private static void EnterEditBtnOnClick()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        EditorManager.instance.EnterEditMode();
    }

    private static void ViewBtnOnClick()
    {
        RoundAnalytics.Count("af_Button_magnifier");
        var camera = Round.gameCamera;
        if (Maths.InverseLerp(GameCamera.MinZoom, camera.maxZoom, camera.mainCamera.size) < 0.5f)
        {
            camera.ChangeToTargetFocus(camera.maxZoom);
        }
        else
        {
            camera.ChangeToTargetFocus(GameCamera.NormalZoom);
            RoundEnd.GlideToPlayer();
        }

        TutorialManager.instance.FinishIfAt("ViewNarrow");
        TutorialManager.instance.FinishIfAt("ViewEnlarge");
    }

    private static void RandomCombinationBtnOnClick()
    {
        RoundAnalytics.Count("af_Button_RandomCombina");
        CombinationShuffle.ApplyAnother();
    }

    private void OnCharacterCreate() => RefreshAdditionText();

    // Whether the figure jumps or rides, and whether or not it leaves its seat, the streak and its tags need the room. A blow
    // before the try is under way (in the moment of a jump, or from something that strikes the waiting figure) starts a
    // streak too, and its burst would land on the reward panel.
    private void HideBriefing() => briefing.Active = false;

    private void FitToCustomMap()
    {
        mapTask.Node.Active = rewardAndName.Node.Active = scoreBar.Node.Active = false;
        editorScoreBar.Node.Active = true;
        pauseBtn.Node.Active = !EditorManager.instance.isOwnOrNewMap;
        if (!EditorManager.instance.isOwnOrNewMap)
        {
            ShowTryoutPage();
        }
    }

    private void FitToBuiltInMap()
    {
        var map = Round.map.config!;
        obstacles.Active = map.id != 0;
        if (map.id == 0)
        {
            mapTask.Node.Active = restartBtn.Node.Active = rewardAndName.Node.Active = false;
            ShowChoiceButtons(false);
        }
        else if (GameSave.GetBool("PoseTutorial") || map.mapType != MapType.City)
        {
            scoreBar.Node.Active = !BossManager.Instance.IsAlive();
            ShowTryoutPage();
        }
    }

    private void ShowChoiceButtons(bool show) => characterBtn.Node.Active = randomCombinationBtn.Node.Active = show;

    private IEnumerator<Wait> CountDownCoro()
    {
        yield return Wait.Frame;
        countDownCoro = null;
        countDown.Active = false;
        AudioManager.instance.PlaySound(gameOverSound1);
        RoundEnd.Route(this);
    }

    private void ChargeBtnOnDown()
    {
        tryoutPage.Close();
        viewBtn.Node.Active = false;
        ShowChoiceButtons(false);
        Round.gameCamera.SetCameraMode(CameraMode.Track);
        if (Round.departureMode == DepartureMode.Jump)
        {
            Round.jumpAnimation.StartCopy();
        }

        Round.onCharge?.Invoke();
        RoundAnalytics.Charged();
    }

    private void ChargeBtnOnUp(float force)
    {
        gameTimer.StartTiming();
        Run(EndWhenOverdue());
        if (Round.departureMode == DepartureMode.Jump)
        {
            Round.jumpAnimation.StopCopy(force);
        }
        else
        {
            Round.isActiva = true;
            Round.vehicle!.StartUp(force);
            Run(AfterControlDelay(() => launchBtn.Node.Active |= Round.playerPhysics.isConnectingVehicle));
            Round.onVehicleStartUp?.Invoke();
            Round.onStart?.Invoke();
        }

        RoundAnalytics.Started();
        if (Round.map.mapType is MapType.Underwater or MapType.Underwater2)
        {
            Stage.Spawn("SceneObject/PlayerBubble", Round.playerPhysics.bodyCenter);
        }
    }

    private void LaunchBtnOnClick()
    {
        TutorialManager.instance.FinishIfAt("Launch");
        Round.playerPhysics.Launch();
        HideVehicleBtn();
        Round.onLaunch?.Invoke();
        launchBtnOnClickNumber++;
    }

    private void CharacterSkillBtnOnClick()
    {
        characterSkillCb?.Invoke();
        characterSkillBtn.Node.Active = point.Active = false;
        characterSkillBtnOnClickNumber++;
    }

    private void VehicleSkillBtnOnClick()
    {
        vehicleSkillCb?.Invoke();
        vehicleSkillBtn.Node.Active = false;
    }

    private void CharacterBtnOnClick()
    {
        RoundAnalytics.Count("af_Button_PostureSelect");
        TutorialManager.instance.FinishIfAt("ChangePose");
        AudioManager.instance.PlaySound(SoundType.Button);
        UIManager.instance.ShowNormalUI("CharacterUI");
        SDKInter();
    }

    private void SDKInter()
    {
        number = (number + 1) % 2;
        if (number == 0)
        {
            QJBindSdk.Instance.PlayInter(0.5f);
        }
    }

    private void RestartBtnOnClick()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        if (Round.isActiva && !Round.isInEditorScene)
        {
            RoundAnalytics.GaveUp();
        }

        Round.SetRenascenceData(clear: true);
        ResetUI(false);
        Round.Restart();
        Round.gameCamera.SetCameraMode(CameraMode.Pan);
        Round.gameCamera.ChangeToTargetFocus(GameCamera.NormalZoom);
        RoundEnd.GlideToPlayer();
    }
}
