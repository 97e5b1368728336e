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

    /// <summary>The last change, until the map has been held to what a file takes after it.</summary>
    private Way unheld;

    /// <summary>What there was to redo before the last new step, for when that step is taken back.</summary>
    private UndoItem[] redoBefore = [];

    private enum Way
    {
        None,
        Made,
        Undone,
        Redone,
    }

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

        redoBefore = [.. redo];
        redo.Clear();
        undo.AddFirst(item);
        AfterStep(Way.Made);
    }

    public void Undo()
    {
        if (undo.First?.Value is not { } item)
        {
            return;
        }

        undo.RemoveFirst();
        redo.Push(item.Do());
        AfterStep(Way.Undone);
    }

    public void Redo()
    {
        if (!redo.TryPop(out var item))
        {
            return;
        }

        undo.AddFirst(item.Do());
        AfterStep(Way.Redone);
    }

    public void Clear()
    {
        undo.Clear();
        redo.Clear();
        unheld = Way.None;
        showCanRedo(false);
    }

    /// <summary>
    /// Once the last change is over (a drag ended, a button or the palette let go), takes it back if it has left the map beyond
    /// what a file holds, and tells the player why. A map that was beyond it before the change keeps the change, so that a
    /// player can still mend it step by step.
    /// </summary>
    public void HoldToFile()
    {
        var way = unheld;
        unheld = Way.None;
        if (way == Way.None || MapLimits.Refusal() is not { } refusal)
        {
            return;
        }

        // An undo is reversed from the redo list; a new step or a redo, from the undo list.
        var wasUndo = way == Way.Undone;
        var back = Pop(fromRedo: wasUndo).Do();
        if (MapLimits.Refusal() is not null)
        {
            // It was beyond already: the change stands.
            Push(back.Do(), toRedo: wasUndo);
            return;
        }

        if (way == Way.Made)
        {
            // A new step taken back is forgotten, and what there was to redo before it comes back.
            (back as UndoDestroyItem)?.target.Destroy();
            redo.Clear();
            foreach (var item in redoBefore.Reverse())
            {
                redo.Push(item);
            }
        }
        else
        {
            Push(back, toRedo: !wasUndo);
        }

        redoBefore = [];
        showCanRedo(redo.Count > 0);
        PromptUI.Tell(refusal);
    }

    private UndoItem Pop(bool fromRedo)
    {
        if (fromRedo)
        {
            return redo.Pop();
        }

        var first = undo.First!.Value;
        undo.RemoveFirst();
        return first;
    }

    private void Push(UndoItem item, bool toRedo)
    {
        if (toRedo)
        {
            redo.Push(item);
        }
        else
        {
            undo.AddFirst(item);
        }
    }

    private void AfterStep(Way way)
    {
        HasUnsavedSteps = true;
        unheld = way;
        showCanRedo(redo.Count > 0);
    }
}
