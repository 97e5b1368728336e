namespace Tumblebones.Game;

/// <summary>Something that a tap in the editor selects.</summary>
public interface ISceneEditSelectable
{
    EditorTool editorTool { get; }

    void OnSceneEditSelected();
    void OnSceneEditDeselected();
}

/// <summary>Something with settings that a map file stores.</summary>
public interface ISceneEditPreservable
{
    byte[] GetPreservedData();

    /// <summary>Settings from a map file, each number held to the editor's range.</summary>
    void SetPreservedData(byte[] data);

    /// <summary>
    /// Settings that the game itself stored: a built-in map's, whose makers chose some beyond the editor's range, or those
    /// that an undo puts back.
    /// </summary>
    void SetTrustedData(byte[] data);
}

/// <summary>Something to which the move tool snaps.</summary>
public interface IMagnetic
{
    bool isEnableMagnetic { get; }

    Collider[] GetMagneticColliders();
}

/// <summary>Something that wants to know when the editor has made it.</summary>
public interface ISceneEditCreate
{
    void OnSceneEditCreate();
    void OnSceneEditClone(Node prototype);
}

/// <summary>
/// A scene object that releases copies of a template as soon as it is armed, which outside the editor is when it is made: what a
/// map sets up includes them.
/// </summary>
public interface IArmedCopies
{
    /// <summary>The template, the most copies at once, and how far from the object's middle they may lie.</summary>
    (Node Template, int Count, float Spread) ArmedCopies { get; }
}
