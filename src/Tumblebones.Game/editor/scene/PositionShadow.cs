/*
 * Keeps a movable node in step with the map's start marker. Entering edit mode places and shows it
 * from the marker, deselecting it writes its position back, and entering play hides it. Which
 * marker is used depends on shadowType.
 */
namespace Tumblebones.Game;

/// <summary>Stands in, while the map is edited, for the character or the vehicle at its start, and can be moved.</summary>
public sealed class PositionShadow : Component, ISceneEditSelectable, IMagnetic
{
    public PositionShadowType shadowType;

    /// <summary>From the shadow to the map's marker.</summary>
    public Vec2 offset;

    [Transient] private Collider[] boxes = [];

    public enum PositionShadowType
    {
        Character = 0,
        Vehicle = 1,
    }

    public EditorTool editorTool => EditorTool.Move;
    public bool isEnableMagnetic => true;

    private static EditorManager Editor => EditorManager.instance;
    private static Map Map => GameplayManager.instance.map;

    private Node Marker => shadowType == PositionShadowType.Character ? Map.characterPosTrans : Map.vehiclePosTrans;

    public Collider[] GetMagneticColliders() => boxes;

    public void OnSceneEditSelected() => Editor.editorUI.ShowTools(Node, editorTool);

    public void OnSceneEditDeselected()
    {
        Editor.editorUI.CloseTools(editorTool);
        // Reverses the subtraction in Show: with an offset of 2, a marker at 10 puts the shadow at
        // 8, and 8 + 2 gives 10 again.
        Marker.Position = Node.Position + offset;
    }

    protected override void OnCreate()
    {
        boxes = [.. Node.AllBelow<BoxShape>()];
        Editor.AddLayerDelegate(Node);
        // Subscribed until destruction and not merely while active, since Hide deactivates the
        // node and Show must still be reached to bring it back.
        Editor.onEnterPlay += Hide;
        Editor.onEnterEdit += Show;
    }

    protected override void OnDestroy()
    {
        Editor.RemoveLayerDelegate(Node);
        Editor.onEnterPlay -= Hide;
        Editor.onEnterEdit -= Show;
    }

    private void Hide() => Node.Active = false;

    private void Show()
    {
        Node.Position3 = (Marker.Position - offset).WithZ(Marker.Z);
        Node.SetScaleX(Marker.LocalScale.X >= 0);
        Node.Active = true;
    }
}
