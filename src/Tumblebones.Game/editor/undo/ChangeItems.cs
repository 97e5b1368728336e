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

/// <summary>Puts back the place and the length of a sliced ornament.</summary>
public sealed class UndoSpriteSlicedItem(Node target) : UndoItem(target)
{
    private readonly Vec2 position = target.Position;
    private readonly Vec2 size = target.Get<SpriteView>().Size;

    public override UndoItem Do()
    {
        var inverse = new UndoSpriteSlicedItem(target);
        target.Position = position;
        target.Get<BoxShape>().Size = target.Get<SpriteView>().Size = size;
        Editor.SelectTarget(target);
        return inverse;
    }
}

/// <summary>Puts back all that a scene object stores.</summary>
public sealed class UndoObjectDataItem(Node target) : UndoItem(target)
{
    private readonly byte[] data = target.Get<ISceneEditPreservable>().GetPreservedData();

    public override UndoItem Do()
    {
        var inverse = new UndoObjectDataItem(target);
        target.Get<ISceneEditPreservable>().SetPreservedData(data);
        Editor.Reselect(target);
        return inverse;
    }
}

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
