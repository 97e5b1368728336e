namespace Tumblebones.Game;

/// <summary>Several records as one step.</summary>
public sealed class UndoGroup(Node target, params UndoItem[] undoItems) : UndoItem(target)
{
    /// <summary>For a change that moves an object and alters what it stores.</summary>
    public static UndoGroup OfPoseAndData(Node target) =>
        new(target, new UndoTransformItem(target, target), new UndoObjectDataItem(target));

    public override UndoItem Do() => new UndoGroup(target, [.. undoItems.Select(item => item.Do()).Reverse()]);
}
