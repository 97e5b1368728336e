namespace Tumblebones.Game;

/// <summary>
/// The scene editor's core: opens and saves the map, keeps the selection, and switches between editing and test play. It lives
/// for the whole run, because objects on every map ask it whether they may move.
/// </summary>
public sealed class EditorManager : Manager<EditorManager>
{
    public const string SceneName = "Editor";
    public const string CoversName = "Covers";
    public const string MapPath = "Map/";
    public const string WallConfigPath = "Config/EditorTheme/";
    public const float MapVersion = 1;
    public const int MaxSceneObjectCount = 50;
    public const float DoubleClickInterval = 0.25f;

    /// <summary>Building wants more in view than playing does.</summary>
    private const float FirstBuildingZoom = 14;

    /// <summary>
    /// From the start marker to the middle of the view, in camera sizes: new things appear there, clear of the floor.
    /// </summary>
    private static readonly Vec2 BuildingLead = new(0.5f, 0.4f);

    /// <summary>True in edit mode; false in test play and outside the editor.</summary>
    public bool isEditing;

    public Action? onEnterEdit;
    public Action? onEnterPlay;
    public Action? onDoubleClickScene;

    private readonly List<Node> layerDelegate = [];
    [Transient] private readonly SceneTaps taps = new();
    [Transient] private PaletteDrag? creation;

    /// <summary>The file that was checked on the way in; null for a new map.</summary>
    [Transient] private MapFile? opened;

    /// <summary>The map as it was when the test play began, since its objects move from then on.</summary>
    [Transient] private MapFile? beforePlay;

    /// <summary>The camera's size in edit mode, kept over a test play.</summary>
    private float buildingZoom = FirstBuildingZoom;

    /// <summary>How the editor was entered.</summary>
    public enum EditorType
    {
        NewMap = 0,
        OwnMap = 1,
        DownloadedMap = 2,
        OnlineMap = 3,
    }

    /// <summary>What the pointer is doing in edit mode.</summary>
    public enum EditorState
    {
        FreeView = 0,
        CreateShape = 1,
        CreateObject = 2,
        CreateOrnament = 3,
    }

    public static bool IsEditing => instance is { isEditing: true };

    public EditorType editorType { get; set; }
    public MapDataType mapDataType { get; set; }

    /// <summary>The header of the current map. An author who starts straight in the editor scene gets a new city map.</summary>
    public EditorMapData editorMapData { get => field ??= EditorMapData.ForNewMap(MapType.City); set; }

    public EditorThemeConfig themeConfig => Library.Load<EditorThemeConfig>(WallConfigPath + editorMapData.mapType);
    public EditorContent content { get; set; } = null!;
    public SceneEditorUI editorUI { get; set; } = null!;
    public Node? curScelected { get; private set; }
    public EditorState state => creation?.State ?? EditorState.FreeView;
    public bool isOwnOrNewMap => editorType is EditorType.NewMap or EditorType.OwnMap;
    public int sceneObjectCount => content.sceneObjects.Children.Count;
    public bool IsFull => sceneObjectCount >= MaxSceneObjectCount;

    private static GameplayManager Round => GameplayManager.instance;

    public static byte[] GetTransformData(Node target) => TransformRecord.Of(target).ToBytes();

    public static void SetTransformByData(byte[] data, Node target) => TransformRecord.FromBytes(data).ApplyTo(target);

    /// <summary>Starts a new map of a theme.</summary>
    public void EnterEditor(MapType mapType) => Enter(EditorType.NewMap, MapDataType.Own, EditorMapData.ForNewMap(mapType), null);

    /// <summary>Opens a saved map. When its file is refused the player is told why and stays where they are.</summary>
    public bool EnterEditor(EditorType editorType, MapDataType mapDataType, EditorMapData editorMapData)
    {
        try
        {
            var file = MapFileUtillity.ReadMap(editorMapData.mapFileName, mapDataType);
            Enter(editorType, mapDataType, file.Header, file);
            return true;
        }
        catch (MapFileException refusal)
        {
            Log.Warning("Custom maps: " + LogFilter.Clean(refusal.Message));
            PromptUI.Tell(refusal.TextKey);
            return false;
        }
    }

    /// <summary>Builds the map in the editor scene, which has just started.</summary>
    public void OnEnteredEditorCallback()
    {
        if (opened is null)
        {
            InitMap();
        }
        else
        {
            ReadMapData(opened);
        }

        if (isOwnOrNewMap)
        {
            EnterEditMode();
            return;
        }

        EnterPlayMode();
        Round.gameCamera.MoveToTarget();
        if (editorType == EditorType.OnlineMap && GameSettings.Current.Server.HasHost)
        {
            MapServerUtillity.UpdateMapInfo(editorMapData.mapId, MapServerUtillity.JoinOperation);
        }
    }

    /// <summary>Forgets all that belonged to the editor scene, which is ending.</summary>
    public void OnLeftEditor()
    {
        (isEditing, curScelected, creation, beforePlay) = (false, null, null, null);
        buildingZoom = FirstBuildingZoom;
        layerDelegate.Clear();
    }

    public void EnterEditMode()
    {
        onEnterEdit?.Invoke();
        Round.playerTrans.OrNull()?.Destroy();
        Round.vehicle?.Node.Destroy();
        Round.gameCamera.mainCamera.size = buildingZoom;
        PanTo(content.characterPos.Position + BuildingLead * buildingZoom);
        Round.map.Node[CoversName].Active = content.mapGrid.Node.Active = true;
        (isEditing, beforePlay) = (true, null);
        SpeedUpEffect.Hide();
        Round.isActiva = false;
        UIManager.instance.ShowNormalUI(nameof(SceneEditorUI));
        layerDelegate.ForEach(SetLayerForMode);
    }

    public void EnterPlayMode()
    {
        SelectTarget(null);
        beforePlay = content.Collect(editorMapData);
        buildingZoom = Round.gameCamera.mainCamera.size;
        content.mapGrid.Node.Active = false;
        Round.SetPosture(CharacterType.Programmer, VehicleType.None, postureIndex: 0, isRecord: true, isCameraTrack: true);
        PanTo(Round.playerTrans.Position);
        Round.map.Node[CoversName].Active = false;
        isEditing = false;

        // On the first test play the screen is made only now, and has not heard of the new figure.
        UIManager.instance.ShowNormalUI(nameof(GameplayUI)).Get<GameplayUI>().RefreshAdditionText();
        layerDelegate.ForEach(SetLayerForMode);
        onEnterPlay?.Invoke();
    }

    /// <summary>Makes the node's layer follow the mode: selectable while editing, solid in play.</summary>
    public void AddLayerDelegate(Node go)
    {
        SetLayerForMode(go);
        layerDelegate.Add(go);
    }

    public void RemoveLayerDelegate(Node go) => layerDelegate.Remove(go);

    /// <summary>Selects an object, or nothing. Either ends a drag from the palette.</summary>
    public void SelectTarget(Node? selectedTarget)
    {
        creation = null;
        if (selectedTarget == curScelected)
        {
            return;
        }

        curScelected.OrNull()?.Get<ISceneEditSelectable>().OnSceneEditDeselected();
        curScelected = selectedTarget;
        selectedTarget?.Get<ISceneEditSelectable>().OnSceneEditSelected();
    }

    /// <summary>Selects an object afresh, so that its tools and settings show what it is now.</summary>
    public void Reselect(Node target)
    {
        SelectTarget(null);
        SelectTarget(target);
    }

    public void StartCreateShape(Node shapePrefab) => StartCreate(EditorState.CreateShape, shapePrefab);

    public void StartCreateOrnament(Node ornamentPrefab) => StartCreate(EditorState.CreateOrnament, ornamentPrefab);

    public void StartCreateObject(Node sceneObjectPrefab) => StartCreate(EditorState.CreateObject, sceneObjectPrefab);

    public void ShowSceneObjectCountPrompt() =>
        PromptUI.Tell(Localization.instance.GetText("数量上限").Replace("{0}", $"{MaxSceneObjectCount}"));

    /// <summary>The whole file of the map. A map that has no file name yet gets one.</summary>
    public byte[] GetMapData()
    {
        RefreshHeader();
        var file = beforePlay ?? content.Collect(editorMapData);
        file.Thumbnail = GetMapScreenshot();
        return file.ToBytes();
    }

    /// <summary>The header's bytes, with the start markers where they stand now.</summary>
    public byte[] GetEditorMapData()
    {
        RefreshHeader();
        return editorMapData.Serialize();
    }

    public byte[] GetMapScreenshot() => MapThumbnail.Capture(Round.map.bottom, Round.gameCamera.maxZoom);

    /// <summary>Saves among the player's own maps. When that fails the player is told, and the old file stays.</summary>
    public bool SaveMap()
    {
        if (MapFileUtillity.SaveMap(GetMapData(), MapDataType.Own, out var failure) is null)
        {
            PromptUI.Tell(failure);
            return false;
        }

        editorUI.editorUndo.HasUnsavedSteps = false;
        if (editorType == EditorType.NewMap)
        {
            editorType = EditorType.OwnMap;
        }

        return true;
    }

    /// <summary>Uploads the map's file. A map that is new or has been changed goes through the save dialog first.</summary>
    public void UploadMap()
    {
        if (!GameSettings.Current.Server.HasHost)
        {
            return;
        }

        if (editorType == EditorType.NewMap || editorUI.editorUndo.HasUnsavedSteps)
        {
            UIManager.instance.ShowPopupUI(nameof(SaveMapUI)).Get<SaveMapUI>().saveAndUpload = true;
            return;
        }

        var fileName = editorMapData.mapFileName!;
        MapServerUtillity.UploadMap(fileName, MapDataType.Own, (isSuccess, mapId) => UploadCallback(fileName, isSuccess, mapId));
    }

    protected override void OnFrame()
    {
        if (!isEditing)
        {
            return;
        }

        if (creation is null)
        {
            taps.CheckClick();
        }
        else if (!creation.Follow())
        {
            creation = null;
        }

        // Drags end and buttons act as the pointer is lifted, a drop from the palette just above.
        if (!InputUnified.IsTouching)
        {
            editorUI.editorUndo.HoldToFile();
        }
    }

    /// <summary>A drag from the palette, while the map has room for one more of its kind.</summary>
    private void StartCreate(EditorState state, Node template)
    {
        if (MapLimits.HasRoomFor(template))
        {
            creation = new PaletteDrag(state, template);
        }
    }

    private static void PanTo(Vec2 point)
    {
        Round.gameCamera.SetCameraMode(CameraMode.Pan);
        Round.gameCamera.MoveToPosition(point.X, point.Y);
    }

    private void Enter(EditorType type, MapDataType folder, EditorMapData header, MapFile? file)
    {
        (editorType, mapDataType, editorMapData, opened) = (type, folder, header, file);
        SceneManager.instance.LoadSceneAsync(SceneName);
    }

    private void RefreshHeader()
    {
        var header = editorMapData;
        (header.characterPos, header.characterDir) = (Round.map.characterPos, Round.map.characterPosTrans.LocalScale.XY);
        (header.vehiclePos, header.vehicleDir) = (Round.map.vehiclePos, Round.map.vehiclePosTrans.LocalScale.XY);
        if (string.IsNullOrEmpty(header.mapFileName))
        {
            header.mapFileName = MapFileUtillity.GetFileNameByDate();
        }
    }

    private void ReadMapData(MapFile file)
    {
        InitMap();
        content.Fill(file);
    }

    private void InitMap()
    {
        var header = editorMapData;
        var map = Stage.Spawn(MapPath + header.mapType).Get<Map>();
        map.PlaceStart(map.characterPosTrans, header.characterPos, header.characterDir);
        map.PlaceStart(map.vehiclePosTrans, header.vehiclePos, header.vehicleDir);

        // The camera is about to move, before the map has started and told it its bounds.
        Round.gameCamera.SetMap(map);

        // On the editor's layer, the floor and the walls attract what is moved with the magnet.
        foreach (var ground in map.Node.Tree().Where(node => node.Tag == Definition.groundTag))
        {
            AddLayerDelegate(ground);
        }
    }

    // By the time of the reply another map may be open, or the same one with a header read afresh.
    private void UploadCallback(string fileName, bool isSuccess, string? mapId)
    {
        if (isSuccess && MapFileUtillity.FindEditorMapData(fileName, MapDataType.Own) is { } stored)
        {
            (stored.isUploaded, stored.mapId) = (true, mapId);
            MapFileUtillity.SetEditorMapData(stored, MapDataType.Own);
            if (mapDataType == MapDataType.Own && editorMapData.mapFileName == fileName)
            {
                (editorMapData.isUploaded, editorMapData.mapId) = (true, mapId);
            }
        }

        PromptUI.Tell(isSuccess ? "上传成功" : "上传失败,检查网络或稍后再试");
    }

    private void SetLayerForMode(Node node) =>
        node.Layer = isEditing ? Definition.sceneEditorLayer
            : node.Tag == Definition.groundTag ? Definition.groundLayer
            : Definition.defaultLayer;
}
