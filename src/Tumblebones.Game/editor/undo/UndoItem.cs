namespace Tumblebones.Game;

/// <summary>One step of the history. It notes, when it is made, the state that it will put back.</summary>
public abstract class UndoItem(Node target)
{
    public Node target { get; } = target;

    protected static EditorManager Editor => EditorManager.instance;

    /// <summary>Puts the state back, and gives the record that would reverse that.</summary>
    public abstract UndoItem Do();
}

/// <summary>Several records as one step.</summary>
public sealed class UndoGroup(Node target, params UndoItem[] undoItems) : UndoItem(target)
{
    /// <summary>For a change that moves an object and alters what it stores.</summary>
    public static UndoGroup OfPoseAndData(Node target) =>
        new(target, new UndoTransformItem(target, target), new UndoObjectDataItem(target));

    public override UndoItem Do() => new UndoGroup(target, [.. undoItems.Select(item => item.Do()).Reverse()]);
}
