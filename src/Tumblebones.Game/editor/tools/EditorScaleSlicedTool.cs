/*
 * Resizes the target along one local axis as either handle is dragged. Pressing a handle goes
 * through Grab, which stores an undo step and both ends in world space; each move then works out
 * length and centre afresh from those two points, so rounding does not build up over a drag. Place
 * keeps the handles on the ends.
 */
namespace Tumblebones.Game;

/// <summary>Lengthens a sliced sprite and its box by one end, while the other stays. The node's scale is not touched.</summary>
public sealed class EditorScaleSlicedTool : CanvasTool
{
    public const float LeastLength = 0.5f;

    public bool isHorizontal;
    public ScaleToolHandle handle1 = null!;
    public ScaleToolHandle handle2 = null!;

    private Vec2 held;
    private Vec2 anchor;

    private Vec2 Axis => isHorizontal ? Vec2.Right : Vec2.Up;

    /// <summary>The end that <see cref="handle2"/> holds, in the target's own space.</summary>
    private Vec2 SecondEnd => target!.Get<SpriteView>().Size / 2 * (isHorizontal ? Vec2.Right : Vec2.Down);

    protected override void OnCreate()
    {
        handle1.onBegin += () => Grab(-SecondEnd);
        handle2.onBegin += () => Grab(SecondEnd);
        handle1.onMoved += RefreshTargetTransform;
        handle2.onMoved += RefreshTargetTransform;
    }

    protected override void Place(Node trans)
    {
        Pin(handle1.Node, trans.ToWorld(-SecondEnd));
        Pin(handle2.Node, trans.ToWorld(SecondEnd));
        handle1.Node.Angle = handle2.Node.Angle = trans.Matrix.Vector(Axis).Angle;
    }

    private void Grab(Vec2 end)
    {
        // The item copies position and size as it is built, so it must come before the first
        // change.
        Panel.editorUndo.AddUndo(new UndoSpriteSlicedItem(target!));
        (held, anchor) = (target!.ToWorld(end), target.ToWorld(-end));
    }

    private void RefreshTargetTransform(Vec2 way)
    {
        // The sign tells the side of the anchor: a reach of -3 gives length 3 and a centre 1.5
        // along the negative axis.
        var reach = Vec2.Dot(target!.Matrix.Inverse.Vector(held + way - anchor), Axis);
        var sr = target.Get<SpriteView>();
        var longest = MapLimits.LongestSide(target, MathF.Abs(isHorizontal ? sr.Size.Y : sr.Size.X));
        // LongestSide can fall to 0, and Math.Clamp throws when its maximum is below its minimum.
        var length = Math.Clamp(MathF.Abs(reach), LeastLength, MathF.Max(longest, LeastLength));
        target.Get<BoxShape>().Size = sr.Size = isHorizontal ? sr.Size with { X = length } : sr.Size with { Y = length };
        target.Position = anchor + target.Matrix.Vector(Axis * (Maths.Sign(reach) * length / 2));
    }
}
