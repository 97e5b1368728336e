/*
 * Notes the object's preserved bytes when made; Do captures the present bytes before it overwrites
 * them, so the returned record can reverse the step.
 */
namespace Tumblebones.Game;

/// <summary>Puts back all that a scene object stores.</summary>
public sealed class UndoObjectDataItem(Node target) : UndoItem(target)
{
    private readonly byte[] data = target.Get<ISceneEditPreservable>().GetPreservedData();

    public override UndoItem Do()
    {
        var inverse = new UndoObjectDataItem(target);
        target.Get<ISceneEditPreservable>().SetTrustedData(data);
        Editor.Reselect(target);
        return inverse;
    }
}
