namespace Tumblebones.Game;

/// <summary>Resizes a thing that is a unit square in its own space by one corner, while the opposite one stays.</summary>
public sealed class EditorScaleDotTool : CanvasTool
{
    /// <summary>A thing without width could be neither seen nor grabbed again.</summary>
    public const float LeastScale = 0.25f;

    public ScaleToolDot[] dots = [];

    private Vec2 held;
    private Vec2 anchor;

    protected override void OnCreate()
    {
        foreach (var dot in dots)
        {
            dot.onBegin += () => Grab(dot.corner);
            dot.onMoved += way => RefreshTargetTransform(dot.corner, held + way);
        }
    }

    protected override void Place(Node trans)
    {
        foreach (var dot in dots)
        {
            Pin(dot.Node, trans.ToWorld(dot.corner));
        }
    }

    private static float AwayFromZero(float scale) => Maths.Sign(scale) * MathF.Max(MathF.Abs(scale), LeastScale);

    private void Grab(Vec2 corner)
    {
        RecordPose();
        (held, anchor) = (target!.ToWorld(corner), target.ToWorld(-corner));
    }

    private void RefreshTargetTransform(Vec2 corner, Vec2 point)
    {
        var scale = target!.LocalScale.XY * target.Matrix.Inverse.Vector(point - anchor) * corner * 2;
        scale = MapLimits.Held(target, new Vec2(AwayFromZero(scale.X), AwayFromZero(scale.Y)));
        target.LocalScale = target.LocalScale with { X = scale.X, Y = scale.Y };
        target.Position += anchor - target.ToWorld(-corner);
        target.TryGet<Shape>()?.RefreshMaterial();
    }
}
