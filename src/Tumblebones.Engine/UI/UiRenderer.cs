using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Draws the canvases, and the debug GUI over them.</summary>
internal static class UiRenderer
{
    /// <summary>How far shadows, outlines and badges may reach beyond a rectangle, in canvas units.</summary>
    private const float Overhang = 60;

    [KeptBetweenRuns] private static readonly SKRoundRect RoundClip = new();

    public static void Draw(Painter painter)
    {
        UiCanvas.FitAll();
        foreach (var canvas in UiCanvas.InOrder())
        {
            var alpha = 1f;
            for (var above = canvas.Node.Parent; above is not null; above = above.Parent)
                alpha *= AlphaOf(above);
            DrawTree(painter, canvas.Node, Affine.Identity, painter.View, alpha);
        }

        DebugGui.Draw(painter);
    }

    private static float AlphaOf(Node node) => node.TryGet<UiGroup>() is { IsRunning: true } group ? group.Alpha : 1;

    /// <param name="warp">What buttons above add to the node's pose while they swell or sink.</param>
    private static void DrawTree(Painter painter, Node node, Affine warp, Rect clip, float outerAlpha = 1)
    {
        var alpha = outerAlpha * AlphaOf(node);
        if (alpha <= 0 || node.Matrix.Determinant == 0)
            return;

        var canvas = painter.Canvas;
        var depth = canvas.SaveCount;
        if (alpha < 1)
        {
            painter.Matrix = Affine.Identity;
            LayerEffect.Fade(canvas, clip, alpha);
        }

        if (node.TryGet<UiButton>() is { IsRunning: true } button)
            warp = BeginButton(painter, button, warp, clip);

        var pose = warp * node.Matrix;
        for (var i = 0; i < node.Components.Count; i++)
            DrawComponent(painter, node.Components[i], pose, clip);

        if (node.TryGet<UiMask>() is { IsRunning: true } mask)
            clip = BeginMask(painter, mask, pose, clip);

        for (var i = 0; i < node.Children.Count && clip is { Width: > 0, Height: > 0 }; i++)
        {
            if (node.Children[i] is { IsRunning: true } child && child.TryGet<UiCanvas>() is not { IsRunning: true })
                DrawTree(painter, child, warp, clip);
        }

        canvas.RestoreToCount(depth);
    }

    private static void DrawComponent(Painter painter, Component component, in Affine pose, Rect clip)
    {
        if (component is Visual { IsRunning: true } visual)
        {
            painter.Matrix = pose;
            visual.Draw(painter);
        }
        else if (component is UiGraphic { IsRunning: true, Alpha: > 0 } graphic)
        {
            var area = graphic.Rect.Bounds;
            if (!area.Grown(Overhang).Mapped(pose).Overlaps(clip))
                return;
            painter.Matrix = pose;
            var isGrey = graphic.material is not null && graphic is not UiImage;
            if (isGrey)
                LayerEffect.Grey(painter.Canvas, area.Grown(Overhang));
            graphic.Draw(painter, area);
            if (isGrey)
                painter.Canvas.Restore();
        }
    }

    private static Affine BeginButton(Painter painter, UiButton button, Affine warp, Rect clip)
    {
        var area = button.Rect.Bounds.Grown(Overhang);
        if (!button.showsState || !area.Mapped(button.Node.Matrix).Overlaps(clip))
            return warp;

        painter.Matrix = warp * button.Node.Matrix;
        if (!button.Interactable)
            LayerEffect.Grey(painter.Canvas, area);
        else if (button.IsPressed)
            LayerEffect.Darken(painter.Canvas, area);
        else if (button.IsHovered)
            LayerEffect.Lighten(painter.Canvas, area);

        var swell = button.Swell;
        return warp * new Affine(Vec2.Right * swell, Vec2.Up * swell, button.Rect.ScreenRect.Centre * (1 - swell));
    }

    private static Rect BeginMask(Painter painter, UiMask mask, in Affine pose, Rect clip)
    {
        var area = mask.Rect.Bounds;
        painter.Canvas.Save();
        painter.Matrix = pose;
        RoundClip.SetRect(area.ToSkia(), mask.cornerRadius, mask.cornerRadius);
        painter.Canvas.ClipRoundRect(RoundClip, antialias: mask.cornerRadius > 0);

        var shown = area.Mapped(pose);
        var min = Vec2.Max(shown.Min, clip.Min);
        var size = Vec2.Min(shown.Max, clip.Max) - min;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
