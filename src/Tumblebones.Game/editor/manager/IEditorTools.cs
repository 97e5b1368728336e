namespace Tumblebones.Game;

/// <summary>What a selected object may ask of the editor's panel.</summary>
public interface IEditorTools
{
    void ShowTools(Node target, EditorTool tool);
    void CloseTools(EditorTool tool);

    /// <summary>Lists the target's marked members.</summary>
    void ShowPropertyBar(object target);

    void ClosePropertyBar();

    /// <summary>Takes effect only while the toolbar shows, and closes with it.</summary>
    void ShowMirrorButton(Action<bool> callback, bool curValue);

    void ShowAreaTool(Node target, string info);
    void CloseAreaTool();

    /// <summary>Shows a draggable world point, joined to the origin by a line.</summary>
    void ShowTargetPointTool(Node origin, Func<Vec2> getValue, Action<Vec2> setValue, TargetPointDirection direction);

    /// <summary>A target point that carries a marker anywhere.</summary>
    void ShowEndPointTool(Node origin, Node marker) =>
        ShowTargetPointTool(origin, () => marker.Position, point => marker.Position3 = point.WithZ(0), TargetPointDirection.Free);

    void CloseTargetPointTool();
}

/// <summary>Where a target point may be dragged, in its origin's axes.</summary>
public enum TargetPointDirection
{
    Horizontal = 0,
    Vertical = 1,

    /// <summary>Anywhere; the origin turns to point at it.</summary>
    Free = 2,
}
