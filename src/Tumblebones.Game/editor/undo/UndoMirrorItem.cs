namespace Tumblebones.Game;

/// <summary>Puts back a facing, through the object's own callback.</summary>
public sealed class UndoMirrorItem(Node target, bool value, Action<bool> action) : UndoItem(target)
{
    public override UndoItem Do()
    {
        action(value);
        Editor.Reselect(target);
        return new UndoMirrorItem(target, !value, action);
    }
}
