namespace Tumblebones.Game;

/// <summary>Brings a deleted thing back, to its old place in its container.</summary>
public sealed class UndoDestroyItem(Node target) : UndoItem(target)
{
    private readonly Node parent = target.Parent!;
    private readonly int place = target.SiblingIndex;

    /// <summary>The deletion itself: the thing only leaves the map, and waits.</summary>
    public void Park()
    {
        if (Editor.curScelected == target)
        {
            Editor.SelectTarget(null);
        }

        target.SetParent(Editor.content.undoObjects, keepWorldPose: false);
    }

    public override UndoItem Do()
    {
        target.SetParent(parent, keepWorldPose: false);
        target.SiblingIndex = place;
        Editor.SelectTarget(target);
        return new UndoCreateItem(target);
    }
}
