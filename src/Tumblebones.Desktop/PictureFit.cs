namespace Tumblebones.Desktop;

/// <summary>The largest 16:9 rectangle centred in a window, in the window's pixels from its top left corner.</summary>
public readonly record struct PictureFit(int Left, int Top, int Width, int Height)
{
    private const float Aspect = 16f / 9f;

    public static PictureFit Within(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * Aspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / Aspect)));
        return new PictureFit((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
