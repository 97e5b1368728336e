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

    /// <summary>Set by every step, in either direction. Whoever saves the map clears it.</summary>
    public bool HasUnsavedSteps { get; set; }

    /// <summary>Records a step, before the change is made.</summary>
    public void AddUndo(UndoItem item)
    {
        if (undo.Count >= MaxStep)
        {
            if (undo.Last!.Value is UndoDestroyItem deletion)
            {
                deletion.target.Destroy();
            }

            undo.RemoveLast();
        }

        redo.Clear();
        undo.AddFirst(item);
        AfterStep();
    }

    public void Undo()
    {
        if (undo.First?.Value is not { } item)
        {
            return;
        }

        undo.RemoveFirst();
        redo.Push(item.Do());
        AfterStep();
    }

    public void Redo()
    {
        if (!redo.TryPop(out var item))
        {
            return;
        }

        undo.AddFirst(item.Do());
        AfterStep();
    }

    public void Clear()
    {
        undo.Clear();
        redo.Clear();
        showCanRedo(false);
    }

    private void AfterStep()
    {
        HasUnsavedSteps = true;
        showCanRedo(redo.Count > 0);
    }
}
