/*
 * Fits the canvases to the picture, then draws each from back to front and the debug GUI last.
 * DrawTree goes down a tree, drawing a node's own components before its children, and leaves
 * nested running canvases to their own turn in the list. Opacity and wash travel down through the
 * painter, which each node changes and then puts back, while the button warp and the clip are
 * passed as arguments.
 */
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Draws the canvases, and the debug GUI over them.</summary>
internal static class UiRenderer
{
    /// <summary>How far shadows, outlines and badges may reach beyond a rectangle, in canvas units.</summary>
    private const float Overhang = 60;

    /// <summary>
    /// One shape serves all masks, since BeginMask sets it anew just before each use.
    /// </summary>
    [KeptBetweenRuns] private static readonly SKRoundRect RoundClip = new();

    public static void Draw(Painter painter)
    {
        UiCanvas.FitAll();
        foreach (var canvas in UiCanvas.InOrder())
        {
            // A nested canvas is not reached through its parents, so the fading of the groups
            // above it has to be gathered here.
            var alpha = 1f;
            for (var above = canvas.Node.Parent; above is not null; above = above.Parent)
            {
                alpha *= AlphaOf(above);
            }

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
        {
            return;
        }

        // Each part fades on its own, as a fading group drawn aside and laid over the picture cost as much as the world.
        var (wash, opacity) = (painter.Wash, painter.Opacity);
        // Children are drawn with an outerAlpha of 1, because the painter already holds the
        // product: a group at 0.5 within another at 0.5 draws at 0.25. Passing alpha down as well
        // would count it twice.
        painter.Opacity = opacity * alpha;

        if (node.TryGet<UiButton>() is { IsRunning: true } button)
        {
            warp = BeginButton(painter, button, warp);
        }

        var pose = warp * node.Matrix;
        for (var i = 0; i < node.Components.Count; i++)
        {
            DrawComponent(painter, node.Components[i], pose, clip);
        }

        // The mask starts only after the node's own components are drawn, so it cuts the children
        // but not the node's own graphics.
        var mask = node.TryGet<UiMask>() is { IsRunning: true } running ? running : null;
        if (mask is not null)
        {
            clip = BeginMask(painter, mask, pose, clip);
        }

        for (var i = 0; i < node.Children.Count && clip is { Width: > 0, Height: > 0 }; i++)
        {
            if (node.Children[i] is { IsRunning: true } child && child.TryGet<UiCanvas>() is not { IsRunning: true })
            {
                DrawTree(painter, child, warp, clip);
            }
        }

        (painter.Wash, painter.Opacity) = (wash, opacity);
        // Pairs with the Save in BeginMask; without it the clip would stay on for the siblings
        // drawn next.
        if (mask is not null)
        {
            painter.Canvas.Restore();
        }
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
            // Skips graphics outside the clip, with a margin so that a shadow reaching into view
            // is still drawn.
            if (!area.Grown(Overhang).Mapped(pose).Overlaps(clip))
            {
                return;
            }

            painter.Matrix = pose;
            var wash = painter.Wash;
            if (graphic.material is not null && graphic is not UiImage)
            {
                painter.Wash = Wash.Grey;
            }

            graphic.Draw(painter, area);
            painter.Wash = wash;
        }
    }

    private static Affine BeginButton(Painter painter, UiButton button, Affine warp)
    {
        if (!button.showsState)
        {
            return warp;
        }

        // Disabled and pressed override a wash from a button above, but hovering does not: within
        // a greyed button, a hovered one stays grey.
        painter.Wash = !button.Interactable ? Wash.Grey
            : button.IsPressed ? Wash.Dark
            : painter.Wash ?? (button.IsHovered ? Wash.Light : null);
        var swell = button.Swell;
        // Scales about the button's centre on the screen. With a centre at 100 and a swell of
        // 1.05, the offset is -5, and 100 * 1.05 - 5 is 100 again.
        return warp * new Affine(Vec2.Right * swell, Vec2.Up * swell, button.Rect.ScreenRect.Centre * (1 - swell));
    }

    private static Rect BeginMask(Painter painter, UiMask mask, in Affine pose, Rect clip)
    {
        var area = mask.Rect.Bounds;
        painter.Canvas.Save();
        painter.Matrix = pose;
        RoundClip.SetRect(area.ToSkia(), mask.cornerRadius, mask.cornerRadius);
        painter.Canvas.ClipRoundRect(RoundClip, antialias: mask.cornerRadius > 0);

        // The Skia clip does the exact cutting; this upright rectangle only tells what can be
        // skipped. If the mask lies outside the old clip the size turns negative, say 100 - 150 =
        // -50, and DrawTree then draws no children.
        var shown = area.Mapped(pose);
        var min = Vec2.Max(shown.Min, clip.Min);
        var size = Vec2.Min(shown.Max, clip.Max) - min;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
