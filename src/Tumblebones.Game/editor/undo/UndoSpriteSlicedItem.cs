namespace Tumblebones.Game;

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
