namespace Tumblebones.Engine;

/// <summary>A sprite that grows thinner, towards its node's x axis, around each bone whose x scale is below 1.</summary>
public sealed class SkinView : Visual
{
    private const int Strips = 48;

    public Sprite sprite = null!;

    /// <summary>Children of the node, spread along its x axis.</summary>
    public Node[] bones = [];

    /// <summary>How far to either side a bone pulls the skin in.</summary>
    public float reach = 1;

    public override Rect Bounds => sprite.Bounds;

    /// <summary>Where the skin is drawn, thinned or swollen by its bones, and opaque.</summary>
    public override bool Covers(Vec2 worldPoint)
    {
        var local = Node.Matrix.Inverse.Point(worldPoint);
        var thickness = ThicknessAt(local.X);
        if (tint.A < SolidAlpha || thickness <= 0)
        {
            return false;
        }

        var share = (local with { Y = local.Y / thickness }) - Bounds.Min;
        return tint.A * sprite.OpacityAt(new Vec2(share.X / Bounds.Width, share.Y / Bounds.Height)) >= SolidAlpha;
    }

    public override void Draw(Painter painter)
    {
        var colour = painter.Faded(tint);
        for (var strip = 0; strip < Strips; strip++)
        {
            var (left, right) = ((float)strip / Strips, (strip + 1f) / Strips);
            foreach (var uv in (ReadOnlySpan<Vec2>)[(left, 0), (right, 0), (left, 1), (left, 1), (right, 0), (right, 1)])
            {
                var point = Bounds.Min + Bounds.Size * uv;
                painter.Mesh.Add(point with { Y = point.Y * ThicknessAt(point.X) }, uv, colour);
            }
        }

        painter.Flush(painter.TextureOf(sprite, sprite.Size));
    }

    private float ThicknessAt(float x)
    {
        var thickness = 1f;
        foreach (var bone in bones)
        {
            var distance = Maths.Clamp01(MathF.Abs(x - bone.LocalPosition.X) / reach);
            thickness *= Maths.Lerp(bone.LocalScale.X, 1, Maths.Sin(90 * distance));
        }

        return thickness;
    }
}
