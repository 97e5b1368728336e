/*
 * Takes the player from a finished try to whatever comes next. OnCreate wires the buttons and
 * reads the map once; each OnOpen then stores the score, offers the coins, picks the buttons,
 * reports achievements and saves, and later steps read what earlier ones stored. The coins sit in
 * coinScroll until CreditCoins pays them, at most once per opening, and the buttons that leave pay
 * first. NextBtnOnClick and a watched skip video meet in EnterNextLevel, which chooses between the
 * next scene and the level select.
 */
namespace Tumblebones.Game;

/// <summary>The end screen: stores the try's results, pays its coins when it is left or the game ends on it, and leads on.</summary>
public sealed class GameEndUI : UIBase
{
    private const float SlideSeconds = 0.5f;
    private const float StarInterval = 0.25f;
    private const float ThemeTrialSeconds = 600;

    private static readonly Vec2 BelowTheScreen = new(0, -650);
    private static readonly Vec2 wrongSize = new(40, 40);
    private static readonly Vec2 rightSize = new(52, 40);
    private static readonly Colour x2Color = Colour.Hex("#ff8724");
    private static readonly Colour x4Color = Colour.Hex("#ffff12");
    private static readonly Colour x6Color = x4Color;
    private static readonly Colour grayColor = new(0.65f, 0.65f, 0.65f);

    public UiRect bg = null!;
    public ScrollNumber coinScroll = null!;
    public UiText videoText = null!;
    public UiText scoreText = null!;
    public UiGraphic scoreBar = null!;
    public Sprite trophy = null!;
    public Sprite trophyBg = null!;
    public Sprite wrong = null!;
    public Sprite right = null!;
    public UiButton backBtn = null!;
    public UiButton restartBtn = null!;
    public UiButton videoBtn = null!;
    public UiButton nextBtn = null!;
    public UiText nextPrompt = null!;
    public UiButton skipBtn = null!;
    public UiText additionText1 = null!;
    public UiText additionText2 = null!;
    public MapTaskUnit[] mapTaskUnits = [];
    public GameEndStar[] stars = [];
    public Sprite x2 = null!;
    public Sprite x4 = null!;
    public Sprite x8 = null!;
    private int id;
    private MapType curMapType;
    private MapConfig? nextMapConfig;
    private bool isCredited;

    public override bool NeedCache => true;

    /// <summary>The coin multiplier on offer.</summary>
    public int multiple { get; private set; } = 1;

    private static GameplayManager Round => GameplayManager.instance;

    private static GameDataManager Data => GameDataManager.instance;

    /// <summary>
    /// False on the last map whatever the score, since no map is left to unlock.
    /// </summary>
    private bool IsCleared => nextMapConfig != null && Data.GetMapScoreLevelById(id) > 0;

    private bool IsThemeUnlocked => Data.MapThemeIsUnlock(curMapType);

    public override void OnOpen()
    {
        var earnedStars = Round.gameplayUI.scoreBar.ShownStars;
        Round.SetRenascenceData(clear: true);
        ShowBackground();
        // Must come before ShowButton and UpdateAchievement: both ask IsCleared, which goes by the
        // stored score that this call updates.
        ShowScore();
        ShowCoin();
        ShowButton();
        ShowAdditionText();
        ShowMapTask();
        // While the boss is alive the full row is shown, but achievements and analytics still get
        // the number earned from the score bar.
        Run(ShowStar(BossManager.Instance.IsAlive() ? stars.Length : earnedStars));
        UpdateAchievement(earnedStars);
        Analystic(earnedStars);
        GameSave.Save();
        QJBindSdk.Instance.PlayInter(0.5f);
    }

    public override void OnClose()
    {
        // Ends a star sequence still under way, which would otherwise light further stars after
        // they are hidden.
        StopRoutines();
        Array.ForEach(stars, star => star.HideStar());
        // Zeroes the very value that CreditCoins pays, so payment has to come before the screen
        // closes.
        coinScroll.SetNumber(0);
    }

    protected override void OnCreate()
    {
        backBtn.onClick += BackBtnOnClick;
        restartBtn.onClick += RestartBtnOnClick;
        videoBtn.onClick += CoinVideoBtnOnClick;
        nextBtn.onClick += NextBtnOnClick;
        skipBtn.onClick += SkipBtnOnClick;
        // Read once for the life of the screen; reopening it after a restart relies on the map
        // being the same.
        id = Round.map.config!.id;
        curMapType = Round.map.config.mapType;
        nextMapConfig = Data.GetNextMapConfig(id);

        // Coming to rest on a target finishes its task only after this screen has opened.
        Round.onGameEnd += ShowMapTask;
    }

    /// <summary>
    /// The round manager may already be gone when the scene is torn down, hence the null check.
    /// </summary>
    protected override void OnDestroy() => GameplayManager.instance?.onGameEnd -= ShowMapTask;

    // Whatever ends the game on this screen, the closed window or a signal, what it shows is paid.
    protected override void OnAppQuit() => CreditCoins();

    private static void Analystic(int earnedStars) =>
        RoundAnalytics.Finished(earnedStars, [.. Round.gameplayUI.mapTask.mapTaskUnits.Select(unit => unit.isFinished)]);

    private void ShowBackground()
    {
        bg.Position = BelowTheScreen;
        bg.TweenPosition(Vec2.Zero, SlideSeconds);
    }

    private void ShowAdditionText()
    {
        additionText1.Text = Data.GetCharacterPassiveSkillInfo(Round.curCharacterType);
        additionText2.Text = Data.GetVehiclePassiveSkillInfo(Round.curVehicleType);
    }

    private void ShowScore()
    {
        scoreText.SetNumber(Round.playerGameData.totalScore);
        scoreBar.Fill = Round.gameplayUI.scoreBar.scoreBar.Fill;
        Data.SetMapScore(id, Round.playerGameData.totalScore);
    }

    private void ShowCoin()
    {
        // Makes each opening payable again; without it a second try on the same screen would earn
        // nothing.
        isCredited = false;
        coinScroll.ShowNumber(RoundRewards.Coins(Round.playerGameData.totalScore, Round.coinAdditon));
        // Lifts the lock that CoinMultiple set on an earlier opening. The draw below offers double
        // up to and including 0.5, four times below 0.85 and eight times from 0.85 on.
        videoBtn.Interactable = true;
        (multiple, videoBtn.Node.Get<UiImage>().Sprite, videoText.Colour, videoText.Text) = Dice.Value switch
        {
            <= 0.5f => (2, x2, x2Color, "双倍金币"),
            < 0.85f => (4, x4, x4Color, "四倍金币"),
            _ => (8, x8, x6Color, "八倍金币"),
        };
    }

    private void ShowButton()
    {
        // A next map in another theme counts as out of reach while this theme is only on tryout,
        // so the player gets the next button instead of an offer to skip.
        var isLastOpenMap =
            nextMapConfig == null || (nextMapConfig.mapType != curMapType && TryoutManager.IsInTryout(curMapType));
        nextBtn.Node.Active = isLastOpenMap || IsCleared;
        skipBtn.Node.Active = !nextBtn.Node.Active;
        nextPrompt.Node.Active = false;
        // Skipping ends in UnlockNextLevel, which does nothing while the theme is locked, so the
        // video is not offered then.
        skipBtn.Interactable = IsThemeUnlocked;
        if (!isLastOpenMap && IsCleared)
        {
            UnlockNextLevel();
        }
    }

    private void ShowMapTask()
    {
        // Rows and tasks are paired by position, and the longer list's surplus is left untouched.
        foreach ((var row, var task) in mapTaskUnits.Zip(Round.gameplayUI.mapTask.mapTaskUnits))
        {
            row.taskText.Text = task.taskText.Text;
            (row.trophy.Sprite, row.symbol.Sprite, row.symbol.Rect.Size) =
                task.isFinished ? (trophy, right, rightSize) : (trophyBg, wrong, wrongSize);
        }
    }

    private IEnumerator<Wait> ShowStar(int count)
    {
        // A count above the number of stars just shows them all. Three stars appear at 0, 0.25 and
        // 0.5 seconds.
        foreach (var star in stars.Take(count))
        {
            star.ShowStar();
            yield return Wait.Seconds(StarInterval);
        }
    }

    private void UpdateAchievement(int earnedStars)
    {
        RoundRewards.AddToTotals(id);
        // A map played on tryout unlocks nothing, so no unlock is reported for it.
        if (IsCleared && !TryoutManager.IsInTryout(curMapType))
        {
            AchievementManager.instance.SummitAchievement(AchievementType.UnlockLevel, 1, nextMapConfig!.id);
        }

        if (earnedStars == stars.Length)
        {
            AchievementManager.instance.SummitAchievement(AchievementType.LevelStar, 1, id);
        }
    }

    private void UnlockNextLevel()
    {
        var next = nextMapConfig!;
        // Leaves early if the map is already open, so replaying a cleared map does not repeat the
        // unlocking.
        if (!IsThemeUnlocked || Data.MapIsUnlock(next.id))
        {
            return;
        }

        Data.UnlockMap(next.id);
        // Crossing into a new theme opens the theme along with its first map, and ends any tryout
        // of it, which is now pointless.
        if (next.mapType != curMapType)
        {
            Data.UnlockMapTheme(next.mapType);
            TryoutManager.RemoveTryMap(next.mapType);
        }
    }

    // The screen outlives its scene by a moment, in which a second press must not pay again.
    private void CreditCoins()
    {
        if (!isCredited)
        {
            isCredited = true;
            // The counter takes its final value as soon as it starts to roll, so leaving in
            // mid-roll still pays the full sum.
            Data.coin += coinScroll.value;
        }
    }

    private void CoinVideoBtnOnClick()
    {
        // Each press is counted in the save, and while that count is within IgnoreCount the coins
        // are multiplied without a video.
        if (GameSave.AddInt("IgnoreCoinAd", 1) <= AdsManager.IgnoreCount)
        {
            CoinMultiple();
        }
        else
        {
            AdsManager.instance.PlayVideo("ZanthorSDKEventCount.videoid_Gold", CoinVideoCallback);
        }
    }

    private void CoinVideoCallback(bool succ)
    {
        if (succ)
        {
            RoundAnalytics.Count($"af_Video_CoinX{multiple}");
            CoinMultiple();
        }
    }

    private void CoinMultiple()
    {
        AudioManager.instance.PlaySound(SoundType.Coin);
        // Builds on the unpaid sum: 311 coins at four times become 1244. Disabling the button
        // below keeps the factor from being applied twice.
        coinScroll.ShowNumber(coinScroll.value * multiple);
        videoBtn.Interactable = false;
        videoText.Colour = grayColor;
    }

    private void SkipBtnOnClick()
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        AdsManager.instance.PlayVideo("ZanthorSDKEventCount.videoid_UnlockScene", SkipVideoCallback);
    }

    private void SkipVideoCallback(bool succ)
    {
        if (succ)
        {
            RoundAnalytics.Count("af_Video_UnlockNext");
            // The next map exists here, because ShowButton offers the skip only if there is one.
            // UpdateAchievement reported the unlock only for a cleared map, so a skipped one is
            // reported here.
            AchievementManager.instance.SummitAchievement(AchievementType.UnlockLevel, 1, nextMapConfig!.id);
            UnlockNextLevel();
            EnterNextLevel();
        }
    }

    private void NextBtnOnClick()
    {
        RoundAnalytics.CountForLevel("af_OverNext_");
        AudioManager.instance.PlaySound(SoundType.Button);
        EnterNextLevel();
    }

    private void EnterNextLevel()
    {
        if (nextMapConfig is not { } next)
        {
            // Nothing is paid yet: the player may cancel and stay on this screen, and LeaveLastMap
            // pays on consent.
            UIManager.instance.ShowPopupUI("DialogUI").Get<DialogUI>().Show("敬请期待", "最后一关", "回地图", "取消", LeaveLastMap);
            return;
        }

        CreditCoins();
        // A locked theme can be played on for 600 seconds from the start of its tryout. Begun at
        // 100, it still goes on at 700 but returns to the level select at 701, without the ad at
        // the end of this method.
        if (!IsThemeUnlocked && TryoutManager.tryoutMap.TryGetValue(curMapType, out var began)
            && Clock.RealTime - began > ThemeTrialSeconds)
        {
            RoundEnd.ReturnToLevelSelect(curMapType);
            return;
        }

        if (next.mapType == curMapType)
        {
            if (RoundAnalytics.LevelName == "City_1")
            {
                RoundAnalytics.Count("af_Inter_City1");
            }

            SceneManager.instance.LoadSceneAsync(next.sceneName);
        }
        else if (IsThemeUnlocked)
        {
            // Set before the return, so that the level select finds them when it opens on the new
            // theme.
            SceneUI.showReview = true;
            SceneUI.showEffectType = next.mapType;
            RoundEnd.ReturnToLevelSelect(next.mapType);
        }
        else
        {
            RoundEnd.ReturnToLevelSelect(curMapType);
        }

        AdsManager.instance.PlayInter("ZanthorSDKEventCount.interstitialId_NextLevel", "Next level");
    }

    private void LeaveLastMap(bool isOk)
    {
        if (isOk)
        {
            CreditCoins();
            RoundEnd.ReturnToLevelSelect(curMapType);
        }
    }

    private void RestartBtnOnClick()
    {
        RoundAnalytics.CountForLevel("af_OverRestart_");
        // Has to precede the switch to GameplayUI, since closing this screen empties the counter.
        CreditCoins();
        AudioManager.instance.PlaySound(SoundType.Button);
        Round.Restart();
        UIManager.instance.ShowNormalUI("GameplayUI");
        Round.gameCamera.SetCameraMode(CameraMode.Pan);
        Round.gameCamera.ChangeToTargetFocus(GameCamera.NormalZoom);
        RoundEnd.GlideToPlayer();
        AdsManager.instance.PlayInter("ZanthorSDKEventCount.interstitialId_ResetButton", "Reset button");
    }

    private void BackBtnOnClick()
    {
        CreditCoins();
        RoundAnalytics.CountForLevel("af_OverBackMenu_");
        MainThemeLauncher.isShowInterAds = true;
        AudioManager.instance.PlaySound(SoundType.Button);
        // Opens on the next map's theme, which differs from this one only at a theme's end; the
        // last map falls back to its own.
        RoundEnd.ReturnToLevelSelect(nextMapConfig?.mapType ?? curMapType);
    }

    /// <summary>One row of the task list.</summary>
    public sealed class MapTaskUnit
    {
        public UiText taskText = null!;
        public UiImage trophy = null!;
        public UiImage symbol = null!;
    }
}
