namespace Tumblebones.Game;

/// <summary>The end screen of someone else's custom map: pays the try, and takes one vote for each visit.</summary>
public sealed class EditorGameEndUI : UIBase
{
    private const string VoteCountKey = "SceneEditorEvaluate";
    private const float SlideSeconds = 0.5f;

    private static readonly Vec2 SlideStart = new(0, -800);

    public UiRect bg = null!;
    public UiButton backBtn = null!;
    public UiButton collectionBtn = null!;
    public UiButton restartBtn = null!;
    public UiButton likeBtn = null!;
    public UiButton badBtn = null!;
    public UiText scoreText = null!;
    public UiText mapNameText = null!;
    public UiText authorNameText = null!;
    public UiText creationTimeText = null!;
    public UiText playCountText = null!;
    public UiText likeText = null!;
    public UiText badText = null!;

    /// <summary>Says that the map could not be collected.</summary>
    public UiText promptText = null!;
    public ScrollNumber coinScroll = null!;
    public Node collectionIcon = null!;
    public Node collectionText = null!;
    public Node collectedText = null!;

    private (UiText Text, int Count)? vote;

    public override bool NeedCache => true;

    public bool isCollected { get; private set; }

    private static GameplayManager Round => GameplayManager.instance;
    private static EditorManager Editor => EditorManager.instance;

    public override void OnOpen()
    {
        ShowCoin();
        scoreText.SetNumber(Round.playerGameData.totalScore);
        bg.Position = SlideStart;
        bg.TweenPosition(Vec2.Zero, SlideSeconds);
        promptText.Node.Active = false;
        RoundAnalytics.FinishedSharedMap(mapNameText.Text);
    }

    protected override void OnCreate()
    {
        var map = Editor.editorMapData;
        backBtn.OnClickWithSound(Back);
        restartBtn.OnClickWithSound(Restart);
        collectionBtn.OnClickWithSound(Collect);
        likeBtn.OnClickWithSound(() => Vote(likeBtn, MapServerUtillity.LikeOperation, likeText, map.like));
        badBtn.OnClickWithSound(() => Vote(badBtn, MapServerUtillity.DislikeOperation, badText, map.bad));
        SetCollected(Editor.mapDataType == MapDataType.Download);
        (mapNameText.Text, authorNameText.Text, creationTimeText.Text) = (map.mapName, map.author, map.creationTime);
        ShowCounts();
        MapCounts.BeginVisit();
        MapCounts.Fetch(map, Editor.mapDataType, () => this.OrNull()?.ShowCounts());
    }

    private static void Disable(UiButton button)
    {
        button.Interactable = false;
        GameUtillity.Graying(button.Graphic!);
    }

    private static void Restart()
    {
        Round.Restart();
        UIManager.instance.ShowNormalUI(nameof(GameplayUI));
        Round.gameCamera.SetCameraMode(CameraMode.Pan);
        RoundEnd.GlideToPlayer();
        AdsManager.instance.PlayInter("ZanthorSDKEventCount.interstitialId_ResetButton", "Reset button");
    }

    private static void Back()
    {
        MainThemeLauncher.isShowCustomMapUI = true;
        Round.ReturnMainTheme();
        AdsManager.instance.PlayInter("ZanthorSDKEventCount.interstitialId_BackButton", "Back button");
    }

    private void ShowCoin()
    {
        var coins = RoundRewards.Coins(Round.playerGameData.totalScore, Round.coinAdditon);
        coinScroll.ShowNumber(coins);
        GameDataManager.instance.coin += coins;
    }

    private void ShowCounts()
    {
        MapCounts.Show(Editor.editorMapData, playCountText, likeText, badText);

        // Counts that were asked for before the vote must not take it back.
        if (vote is var (text, count))
        {
            text.SetNumber(count);
        }
    }

    private void Collect()
    {
        SetCollected(NetworkMap.Collect());
        promptText.Node.Active = !isCollected;
    }

    private void SetCollected(bool value)
    {
        isCollected = collectedText.Active = value;
        collectionIcon.Active = collectionText.Active = !value;
        if (value)
        {
            Disable(collectionBtn);
        }
    }

    /// <summary>One vote a try: both buttons stop, and the one that was not chosen greys, so the choice stays in sight.</summary>
    private void Vote(UiButton chosen, int operation, UiText countText, int count)
    {
        // Held before the one is added, as a file may hold the largest count there is.
        var voted = MapCounts.Held(MapCounts.Held(count) + 1);
        vote = (countText, voted);
        countText.SetNumber(voted);
        Disable(chosen == likeBtn ? badBtn : likeBtn);

        // A button that takes no clicks is drawn grey unless it draws its own state: this one stays still, in its colours.
        (chosen.Interactable, chosen.showsState) = (false, false);
        NetworkMap.Vote(operation);
        GameSave.AddInt(VoteCountKey, 1);
    }
}
