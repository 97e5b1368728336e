namespace Tumblebones.Game;

/// <summary>One step of the history. It notes, when it is made, the state that it will put back.</summary>
public abstract class UndoItem(Node target)
{
    public Node target { get; } = target;

    protected static EditorManager Editor => EditorManager.instance;

    /// <summary>Puts the state back, and gives the record that would reverse that.</summary>
    public abstract UndoItem Do();
}
