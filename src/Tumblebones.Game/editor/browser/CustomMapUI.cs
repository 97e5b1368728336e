namespace Tumblebones.Game;

/// <summary>The browser of custom maps: a tab for each of the four folders, and a card for each map.</summary>
public sealed class CustomMapUI : UIBase
{
    private const int PooledCards = 20;
    private const float InterstitialDelay = 0.5f;

    private static readonly Vec2 btnFramePos = new(0, 6);

    /// <summary>Whether the close button leads to the main menu rather than to level select.</summary>
    public static bool isShowMainThemeUI;

    public UiButton closeBtn = null!;
    public UiRect btnFrame = null!;
    public UiButton ownMapBtn = null!;
    public UiButton downloadedMapBtn = null!;
    public UiButton newestMapBtn = null!;
    public UiButton recommendMapBtn = null!;
    public UiButton changeBtn = null!;
    public UiButton buildMapBtn = null!;
    public Node timer = null!;

    /// <summary>Stands for a list that has not come: a spinner while it may, and a note once it will not.</summary>
    public Node loading = null!;
    public Node spinner = null!;
    public Node noReply = null!;
    public UiText noReplyText = null!;
    public Node empty = null!;
    public UiText emptyText = null!;
    public UiScroll scroll = null!;
    public Node mapItemPrefab = null!;
    public Node mapItemContainer = null!;
    public Node mapItemPoolContainer = null!;

    /// <summary>The cards on show, in their order: those of the maps in view.</summary>
    [Transient] public readonly List<CustomMapItem> mapItems = [];

    [Transient] private readonly ServerMapList hottest = new(MapDataType.Hottest);
    [Transient] private readonly ServerMapList newest = new(MapDataType.Newest);
    private Pool<CustomMapItem> mapItemPool = null!;
    [Transient] private MapCardList cardList = null!;

    public override bool NeedCache => true;

    public MapDataType? curDataType { get; private set; }

    /// <summary>The maps of the list on show, in order: null for a placeholder, or for a map whose header is not read yet.</summary>
    public IEnumerable<EditorMapData?> shownMaps => cardList.Headers;

    private static bool HasNetwork => GameSettings.Current.Server.HasHost;

    public override void OnOpen()
    {
        timer.Active = false;
        QJBindSdk.Instance.PlayInter(InterstitialDelay);
    }

    public void ShowMap(MapDataType type)
    {
        if (curDataType == type)
        {
            return;
        }

        curDataType = type;
        RecoveryItem();
        var list = ServerListOf(type);
        buildMapBtn.Node.Active = type == MapDataType.Own;
        changeBtn.Node.Active = list is not null;
        emptyText.Text = list is not null && !HasNetwork ? "Browser_Offline" : $"Browser_Empty{type}";
        if (list is { isDownloaded: false } && HasNetwork)
        {
            DownloadMap(type);
        }
        else
        {
            ShowFiles(type, list?.mapCount ?? 0);
        }
    }

    /// <summary>Asks for a server list and its files.</summary>
    public void DownloadMap(MapDataType type) => DownloadMap(type, isRefresh: false);

    /// <summary>Adds a placeholder at the end of the list; its card, when it is in view.</summary>
    public CustomMapItem? GetItem() => cardList.AddPlaceholder();

    public void RecoveryItem()
    {
        cardList.Clear();
        scroll.Progress = 0;
    }

    /// <summary>Takes a deleted map out of the list.</summary>
    public void Forget(CustomMapItem card) => cardList.Remove(card);

    protected override void OnCreate()
    {
        MapCounts.BeginVisit();
        mapItemPool = new Pool<CustomMapItem>(mapItemPrefab, PooledCards, mapItemPoolContainer, fill: true);
        cardList = new MapCardList(mapItemPool, scroll, mapItemContainer, mapItems);
        closeBtn.onClick += () => UIManager.instance.ShowNormalUI(isShowMainThemeUI ? nameof(MainThemeUI) : nameof(SceneUI));
        changeBtn.onClick += Refresh;
        buildMapBtn.onClick += () => UIManager.instance.ShowPopupUI("MapThemeUI");
        ownMapBtn.OnClickWithSound(() => ShowTab(ownMapBtn, MapDataType.Own));
        downloadedMapBtn.OnClickWithSound(() => ShowTab(downloadedMapBtn, MapDataType.Download));
        newestMapBtn.OnClickWithSound(() => ShowTab(newestMapBtn, MapDataType.Newest));
        recommendMapBtn.OnClickWithSound(() => ShowTab(recommendMapBtn, MapDataType.Hottest));
        ShowTab(recommendMapBtn, MapDataType.Hottest);
    }

    protected override void OnDestroy() => cardList.Release();

    protected override void OnLateFrame()
    {
        cardList.Update();
        empty.Active = cardList.Count == 0 && !loading.Active;
        noReply.Active = changeBtn.Interactable = ServerListOf(curDataType) is { canChange: true };
        spinner.Active = !noReply.Active;
    }

    private static void MoveUnder(UiRect rect, Node parent, Vec2 position)
    {
        rect.Node.SetParent(parent, keepWorldPose: false);
        rect.Position = position;
    }

    private ServerMapList? ServerListOf(MapDataType? type) => type switch
    {
        MapDataType.Hottest => hottest,
        MapDataType.Newest => newest,
        _ => null,
    };

    private void ShowTab(UiButton tab, MapDataType type)
    {
        MoveUnder(btnFrame, tab.Graphic!.Node, btnFramePos);
        ShowMap(type);
    }

    private void ShowFiles(MapDataType type, int leastCards)
    {
        loading.Active = false;
        cardList.Show(type, MapFileUtillity.GetAllMapFileName(type), leastCards);
    }

    private void DownloadMap(MapDataType type, bool isRefresh)
    {
        if (ServerListOf(type) is not { } list)
        {
            return;
        }

        loading.Active = true;
        list.Download(
            this,
            () => ShowPlaceholders(list),
            (place, header) => cardList.Fill(type, place, header),
            () => ShowFailure(list, isRefresh));
    }

    private void ShowFailure(ServerMapList list, bool isRefresh)
    {
        if (curDataType != list.type)
        {
            return;
        }

        var reason = list.failure;
        noReplyText.Text = reason;

        // A refresh that brings nothing has replaced nothing: the folder still holds the maps of the last list.
        if (isRefresh && MapFileUtillity.GetMapCount(list.type) > 0)
        {
            ShowFiles(list.type, 0);
            PromptUI.Tell(reason);
        }
    }

    private void ShowPlaceholders(ServerMapList list)
    {
        if (curDataType != list.type)
        {
            return;
        }

        // A player who left the tab and came back is looking at the files that this list has just replaced.
        RecoveryItem();
        ShowFiles(list.type, list.mapCount);
    }

    private void Refresh()
    {
        if (!HasNetwork || ServerListOf(curDataType) is not { canChange: true } list)
        {
            return;
        }

        RecoveryItem();
        DownloadMap(list.type, isRefresh: true);
        AudioManager.instance.PlaySound(SoundType.Button);
    }
}
