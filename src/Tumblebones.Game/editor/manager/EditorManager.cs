namespace Tumblebones.Game;

/// <summary>The scene editor's core. It lives for the whole run, because objects on every map ask it whether they may move.</summary>
public sealed class EditorManager : Manager<EditorManager>
{
    public const int MaxSceneObjectCount = 50;

    /// <summary>True in edit mode; false in test play and outside the editor.</summary>
    public bool isEditing;

    public Action? onEnterEdit;
    public Action? onEnterPlay;

    private readonly List<Node> layerDelegate = [];

    /// <summary>How the editor was entered.</summary>
    public enum EditorType
    {
        NewMap = 0,
        OwnMap = 1,
        DownloadedMap = 2,
        OnlineMap = 3,
    }

    public static bool IsEditing => instance is { isEditing: true };

    public EditorType editorType { get; set; }
    public MapDataType mapDataType { get; set; }
    public EditorMapData? editorMapData { get; set; }
    public EditorThemeConfig themeConfig =>
        Library.Load<EditorThemeConfig>(EditorThemeConfig.Folder + (editorMapData?.mapType ?? default));
    public IEditorTools editorUI { get; set; } = null!;
    public bool isOwnOrNewMap => editorType is EditorType.NewMap or EditorType.OwnMap;

    public static byte[] GetTransformData(Node target) => TransformRecord.Of(target).ToBytes();

    public static void SetTransformByData(byte[] data, Node target) => TransformRecord.FromBytes(data).ApplyTo(target);

    /// <summary>Makes the node's layer follow the mode: selectable while editing, solid in play.</summary>
    public void AddLayerDelegate(Node go)
    {
        SetLayerForMode(go);
        layerDelegate.Add(go);
    }

    /// <summary>Ends a test play.</summary>
    public void EnterEditMode()
    {
        isEditing = true;
        GameplayManager.instance.isActiva = false;
        layerDelegate.ForEach(SetLayerForMode);
        onEnterEdit?.Invoke();
    }

    public void RemoveLayerDelegate(Node go) => layerDelegate.Remove(go);

    private void SetLayerForMode(Node node) =>
        node.Layer = isEditing ? Definition.sceneEditorLayer
            : node.Tag == Definition.groundTag ? Definition.groundLayer
            : Definition.defaultLayer;
}
