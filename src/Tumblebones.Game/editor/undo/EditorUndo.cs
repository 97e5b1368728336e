namespace Tumblebones.Game;

/// <summary>
/// The editor's history. Undo and redo are one operation: run a record, and keep its inverse on the other list.
/// </summary>
/// <param name="showCanRedo">Told after every change whether there is something to redo.</param>
[Transient]
public sealed class EditorUndo(Action<bool> showCanRedo)
{
    public const int MaxStep = 25;

    private readonly LinkedList<UndoItem> undo = [];
    private readonly Stack<UndoItem> redo = new(MaxStep);

    /// <summary>Records a step, before the change is made.</summary>
    public void AddUndo(UndoItem item)
    {
        if (undo.Count >= MaxStep)
        {
            if (undo.Last!.Value is UndoDestroyItem deletion)
                deletion.target.Destroy();
            undo.RemoveLast();
        }

        redo.Clear();
        undo.AddFirst(item);
        showCanRedo(false);
    }

    public void Undo()
    {
        if (undo.First?.Value is not { } item)
            return;
        undo.RemoveFirst();
        redo.Push(item.Do());
        showCanRedo(true);
    }

    public void Redo()
    {
        if (!redo.TryPop(out var item))
            return;
        undo.AddFirst(item.Do());
        showCanRedo(redo.Count > 0);
    }

    public void Clear()
    {
        undo.Clear();
        redo.Clear();
        showCanRedo(false);
    }
}
