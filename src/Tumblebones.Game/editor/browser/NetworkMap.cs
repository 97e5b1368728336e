namespace Tumblebones.Game;

/// <summary>Votes on and collects the map that is being played. It shows only on someone else's custom map.</summary>
public sealed class NetworkMap : Component
{
    public UiButton likeBtn = null!;
    public UiButton badBtn = null!;
    public UiButton collectionBtn = null!;

    private static EditorManager Editor => EditorManager.instance;

    public static void Vote(int operation) => MapServerUtillity.UpdateMapInfo(Editor.editorMapData.mapId, operation);

    /// <summary>True when the map is among the collected ones afterwards.</summary>
    public static bool Collect() =>
        MapFileUtillity.CopyMap(Editor.editorMapData.mapFileName, Editor.mapDataType, MapDataType.Download);

    protected override void OnCreate()
    {
        likeBtn.OnClickWithSound(() => Vote(MapServerUtillity.LikeOperation));
        badBtn.OnClickWithSound(() => Vote(MapServerUtillity.DislikeOperation));
        collectionBtn.OnClickWithSound(() => PromptUI.Tell(Collect() ? "Browser_Collected" : MapFileTexts.SaveFailed));
    }

    protected override void OnStart() => Node.Active = GameplayManager.instance.isInEditorScene && !Editor.isOwnOrNewMap;
}
