namespace Tumblebones.Game;

/// <summary>Puts back a pose.</summary>
/// <param name="selectTarget">The target itself, or the object whose area the target is.</param>
public sealed class UndoTransformItem(Node target, Node selectTarget) : UndoItem(target)
{
    private readonly TransformRecord pose = TransformRecord.Of(target);

    public override UndoItem Do()
    {
        var inverse = new UndoTransformItem(target, selectTarget);
        pose.ApplyTo(target);
        target.TryGet<Shape>()?.RefreshMaterial();
        Editor.Reselect(selectTarget);
        return inverse;
    }
}
