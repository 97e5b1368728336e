namespace Tumblebones.Dev;

/// <summary>Pictures of a run without a window.</summary>
public static class Photography
{
    private const float Margin = 0.08f;

    /// <summary>Against this, both ink outlines and white shapes show.</summary>
    public static Colour Backdrop => Colour.Hex("#a9d4ee");

    /// <summary>One tree alone, live or dormant, filling the picture. Empty if nothing in it is drawn.</summary>
    public static Picture Portrait(Node root, int width = 640, int height = 480)
    {
        var whole = root.DrawnBounds() ?? Rect.Around(root.Position, Vec2.One);
        var unitsPerPixel = MathF.Max(whole.Width / width, whole.Height / height) * (1 + 2 * Margin);
        var view = Rect.Around(whole.Centre, new Vec2(width, height) * unitsPerPixel);
        return Renderer.Capture(root, view, width, height, Backdrop);
    }

    extension(GameDriver driver)
    {
        /// <summary>What the window would show now.</summary>
        public Picture Capture() => Renderer.Capture(Viewport.Width, Viewport.Height);
    }
}
