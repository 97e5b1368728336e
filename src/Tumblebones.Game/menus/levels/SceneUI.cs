/*
 * Spawns the map buttons in OnCreate, under the page of each map's theme, and refreshes buttons
 * and pages at every OnOpen, since the screen is kept between openings. The static openType and
 * showEffectType carry requests to it: the first is used up a frame after opening, the second when
 * the pager reaches that theme's page. Page changes also keep curOpenPage up to date. While the
 * tutorial is at its SelectScene step, OnEnable sets up the first page for it instead.
 */
namespace Tumblebones.Game;

/// <summary>Level select: a page for each theme, and a button for each map. It is built once in a run.</summary>
public sealed class SceneUI : UIBase
{
    public const int GameTipsCount = 13;
    private const float BarHiddenY = -160;
    private const float BarSeconds = 0.35f;
    private const float InterstitialDelay = 0.5f;

    /// <summary>The theme whose page the screen next opens on.</summary>
    public static MapType? openType;

    /// <summary>The theme whose page plays its unlock effect.</summary>
    public static MapType? showEffectType;
    public static bool showReview;

    public Node sceneItemTemplate = null!;
    public SceneGroup[] sceneGroups = [];
    public UiPager scrollSnap = null!;
    public UiButton playBtn = null!;
    public UiButton nextBtn = null!;
    public UiButton prevBtn = null!;
    public UiButton backBtn = null!;
    public UiButton shopBtn = null!;
    public UiText tipsText = null!;
    public MapDaily mapDaily = null!;
    public Node bestScore = null!;
    public SceneVar bestScoreMap = null!;
    public UiRect bottomRectTrans = null!;
    private int number;
    private Tween? bottomTween;

    public SceneGroup? curOpenPage { get; private set; }

    public override bool NeedCache => true;

    private static GameDataManager Data => GameDataManager.instance;

    public override void OnOpen()
    {
        CustomMapUI.isShowMainThemeUI = false;
        bottomRectTrans.Position = new Vec2(0, BarHiddenY);
        // The bar starts at -160 and slides to 0 at each opening. Unscaled time lets it move even
        // if game time is slowed or stopped.
        bottomTween = bottomRectTrans.TweenPosition(Vec2.Zero, BarSeconds).Unscaled();
        tipsText.Text = Localization.instance.GetText($"GameTips_{Dice.Range(0, GameTipsCount)}");
        prevBtn.Rect.Position = new Vec2(UIManager.instance.NotchInset, 0);
        foreach (var page in sceneGroups)
        {
            page.container.Position = Vec2.Zero;
            // The buttons come before their page, because Show may hide or reveal a button and the
            // page's Refresh reaches just the active ones.
            page.container.Node.AllBelow<SceneTemp>().ForEach(button => button.Refresh());
            page.Refresh();
        }

        if (Node.IsRunning && !TutorialManager.instance.isInProgress)
        {
            // Gives back the vertical scrolling that PointAtFirstMap takes away for the tutorial.
            sceneGroups[0].scenesTrans.Node.Get<UiScroll>().vertical = true;
            scrollSnap.Rect.Position = Vec2.Zero;
            Run(TurnToOpenType());
        }

        mapDaily.Node.Active = false;
        bestScore.Active = QJBindSdk.Instance.GetParam_Int(KPParamsType.DailyHide, 0) != 0;
        // If the best score's map has no config, the first map stands in, so Init gets a config to
        // work with.
        bestScoreMap.Init(Data.GetMapConfig(Data.GetBestScoreMapId()) ?? Data.mapGroup.maps[0]);
        bestScoreMap.Refresh();
    }

    /// <summary>
    /// Stops a slide that is still under way, so that it doesn't go on moving the bar of a closed
    /// screen.
    /// </summary>
    public override void OnClose() => bottomTween?.Kill();

    public UiRect? GetContentByMapType(MapType type) => PageOf(type)?.container;

    /// <summary>
    /// A page's place among its siblings serves as its number in the pager, so the two orders must
    /// agree. A theme without a page leads to page 0.
    /// </summary>
    public int GetContentIndexByMapType(MapType type) => PageOf(type)?.Node.SiblingIndex ?? 0;

    public void JumpToScene(MapType mapType) => scrollSnap.GoTo(GetContentIndexByMapType(mapType));

    protected override void OnCreate()
    {
        playBtn.onClick += PlayBtnOnClick;
        backBtn.onClick += BackBtnOnClick;
        shopBtn.onClick += ShopBtnOnClick;
        nextBtn.onClick += NextBtnOnClick;
        prevBtn.onClick += PrevBtnOnClick;
        mapDaily.mapDailyBtn.onClick += JumpToMapDaily;
        // Handlers run in the order they are added: the first sets curOpenPage, and the second
        // plays the unlock effect on it. Swapped, the effect would play on the page just left.
        scrollSnap.onPageChanged += OnScrollSnapPageChanged;
        scrollSnap.onPageChanged += OnSelectionChangeEnd;

        TryoutManager.RefreshMapTryout();
        var tutorialIsDone = GameSave.GetBool(TutorialManager.Tutorial);
        // The save is read once, when the screen is built. A tutorial finished later leaves its
        // button in place, and SceneTemp.Show hides it.
        foreach (var map in Data.mapGroup.maps.Where(map => !(map.tutorial && tutorialIsDone)))
        {
            // Each map spawned here needs a page for its type in sceneGroups; without one this
            // line would throw.
            var button = Stage.Spawn(sceneItemTemplate, GetContentByMapType(map.mapType)!.Node);
            button.Named($"Map{map.id}").Get<SceneTemp>().Init(map);
        }
    }

    protected override void OnEnable()
    {
        if (TutorialManager.instance.curStep != "SelectScene")
        {
            return;
        }

        TutorialManager.Report("107");
        Run(PointAtFirstMap());
    }

    protected override void OnStart()
    {
        if (showReview)
        {
            Log.Info("显示评论");
        }

        showReview = false;
    }

    private static void BackBtnOnClick()
    {
        UIManager.instance.ShowNormalUI("MainThemeUI");
        AudioManager.instance.PlaySound(SoundType.Button);
    }

    private static void ShopBtnOnClick()
    {
        QJBindSdk.Instance.Analystic_EventCount("af_Button_MapShop");
        UIManager.instance.ShowPopupUI("ShopUI");
        AudioManager.instance.PlaySound(SoundType.Button);
    }

    private SceneGroup? PageOf(MapType type) => sceneGroups.FirstOrDefault(page => page.mapType == type);

    private void PlayBtnOnClick()
    {
        LatestMap.Play();
        SDKInter();
    }

    private void SDKInter()
    {
        // Lets every second press through: the first makes number 1 and returns, the second makes
        // it 2, sets it back to 0 and calls PlayInter. The count carries over between openings.
        if (++number <= 1)
        {
            return;
        }

        number = 0;
        QJBindSdk.Instance.PlayInter(InterstitialDelay);
    }

    private void NextBtnOnClick() => Turn(1);

    private void PrevBtnOnClick() => Turn(-1);

    private void Turn(int pages)
    {
        AudioManager.instance.PlaySound(SoundType.Button);
        scrollSnap.GoTo(scrollSnap.Page + pages);
    }

    private void JumpToMapDaily()
    {
        // Without a daily theme the pager stays where it is, but the press is still counted.
        if (MapDaily.mapType is { } daily)
        {
            JumpToScene(daily);
        }

        QJBindSdk.Instance.Analystic_EventCount("af_SceneUI_MapDaily");
    }

    private void OnScrollSnapPageChanged(int index)
    {
        curOpenPage?.Close();
        // A child without a SceneGroup leaves curOpenPage null, which the calls on it allow for.
        curOpenPage = scrollSnap.content.Node.Children[index].TryGet<SceneGroup>();
        curOpenPage?.Open();
    }

    private void OnSelectionChangeEnd(int index)
    {
        // The request waits for its own page: if that is page 2, a change to page 1 leaves it
        // standing. Once met it is cleared, so the effect is played once for each request.
        if (showEffectType is not { } unlocked || index != GetContentIndexByMapType(unlocked))
        {
            return;
        }

        showEffectType = null;
        curOpenPage?.OnUnlock(true);
    }

    private IEnumerator<Wait> TurnToOpenType()
    {
        yield return Wait.Frame;
        // Read after the wait, so a theme set later in the frame of opening still counts.
        if (openType is { } theme)
        {
            JumpToScene(theme);
        }

        openType = null;
    }

    private IEnumerator<Wait> PointAtFirstMap()
    {
        // Brings the page to rest before the step is launched: first page, strip at its open
        // place, no vertical scrolling. Otherwise the player could scroll away the button the
        // tutorial points at.
        scrollSnap.JumpTo(0);
        sceneGroups[0].scenesTrans.Node.Get<UiScroll>().vertical = false;
        sceneGroups[0].scenesTrans.X = SceneGroup.StripX;
        yield return Wait.Frame;
        TutorialManager.instance.LaunchStep();
    }
}
