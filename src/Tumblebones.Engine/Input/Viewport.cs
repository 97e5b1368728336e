namespace Tumblebones.Engine;

/// <summary>The size of the picture in pixels. Its origin is the bottom-left corner and y points up.</summary>
public static class Viewport
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    private static (int Width, int Height)? resized;

    public static int Width => resized?.Width ?? DefaultWidth;

    public static int Height => resized?.Height ?? DefaultHeight;

    public static Vec2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static void Resize(int width, int height) => resized = (Math.Max(1, width), Math.Max(1, height));
}
