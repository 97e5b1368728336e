namespace Tumblebones.Game;

/// <summary>Takes a thing that was made out of the map again.</summary>
public sealed class UndoCreateItem(Node target) : UndoItem(target)
{
    public override UndoItem Do()
    {
        var inverse = new UndoDestroyItem(target);
        inverse.Park();
        return inverse;
    }
}
