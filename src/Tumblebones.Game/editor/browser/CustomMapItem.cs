namespace Tumblebones.Game;

/// <summary>A map's card in the browser. Until it is filled it is a placeholder that cannot be opened.</summary>
public sealed class CustomMapItem : Component, IPoolObject<CustomMapItem>
{
    public UiText nameText = null!;
    public UiButton okButton = null!;
    public UiImage thumbnail = null!;
    public UiButton deletaBtn = null!;
    public Node notUploaded = null!;
    public Node uploaded = null!;
    public Node loading = null!;
    public UiText joinText = null!;
    public UiText likeText = null!;
    public UiText badText = null!;
    public UiGraphic valueRateBar = null!;

    public MapDataType type { get; private set; }

    /// <summary>Null in a placeholder.</summary>
    public EditorMapData? mapData { get; private set; }

    public Pool<CustomMapItem>? pool { get; set; }

    /// <param name="sprite">Shown, not owned: the list that gives it frees it. Null until it is decoded.</param>
    /// <param name="asksCounts">False when they have been asked for already on this visit of the tab.</param>
    public void SetData(EditorMapData mapData, Sprite? sprite, MapDataType type, bool asksCounts = true)
    {
        (this.mapData, this.type) = (mapData, type);
        (loading.Active, okButton.Node.Active) = (false, true);
        nameText.Text = mapData.mapName;
        SetThumbnail(sprite);
        deletaBtn.Node.Active = type is MapDataType.Own or MapDataType.Download;
        notUploaded.Active = type == MapDataType.Own && !mapData.isUploaded;
        uploaded.Active = !notUploaded.Active;
        RefreshNetworkData();

        // By the time of the reply the card may show another map, whose own counts it then merely shows again.
        if (uploaded.Active && asksCounts && GameSettings.Current.Server.HasHost)
        {
            MapCounts.Fetch(mapData, type, () => this.OrNull()?.RefreshNetworkData());
        }
    }

    public void RefreshNetworkData()
    {
        if (mapData is null)
        {
            return;
        }

        MapCounts.Show(mapData, joinText, likeText, badText);
        valueRateBar.Fill = MapCounts.LikeShare(mapData.like, mapData.bad);
    }

    public void SetThumbnail(Sprite? sprite) => thumbnail.Sprite = sprite;

    /// <summary>Makes the card a placeholder.</summary>
    public void Empty()
    {
        mapData = null;
        SetThumbnail(null);
        nameText.Text = "";
        okButton.Node.Active = deletaBtn.Node.Active = notUploaded.Active = uploaded.Active = false;
        loading.Active = true;
    }

    public void OnPut()
    {
        Empty();
        Node.Active = false;
        if (pool is not null)
        {
            Node.SetParent(pool.container, keepWorldPose: false);
        }
    }

    public void OnOut() => Node.Active = true;

    protected override void OnCreate()
    {
        okButton.onClick += Open;
        deletaBtn.OnClickWithSound(() =>
            UIManager.instance.ShowPopupUI(nameof(DialogUI)).Get<DialogUI>().Show("删除地图", "是否删除", "确定", "取消", Delete));
    }

    private void Open()
    {
        var editorType = type switch
        {
            MapDataType.Own => EditorManager.EditorType.OwnMap,
            MapDataType.Download => EditorManager.EditorType.DownloadedMap,
            _ => EditorManager.EditorType.OnlineMap,
        };
        EditorManager.instance.EnterEditor(editorType, type, mapData!);
    }

    private void Delete(bool isOk)
    {
        if (!isOk)
        {
            return;
        }

        if (!MapFileUtillity.DeleteMap(mapData!.mapFileName, type))
        {
            PromptUI.Tell(MapFileTexts.DeleteFailed);
            return;
        }

        Node.FindAbove<CustomMapUI>()!.Forget(this);
    }
}
