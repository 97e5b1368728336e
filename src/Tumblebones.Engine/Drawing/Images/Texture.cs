using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Pixels ready to be drawn: an image of their own, or a part of an atlas page.</summary>
internal sealed class Texture(SKImage image, SKSamplingOptions sampling) : IDisposable
{
    public static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKShader?[] shaders = new SKShader?[3];
    private Texture? page;

    public SKImage Image { get; private set; } = image;

    public SKRect Source { get; private set; } = new(0, 0, image.Width, image.Height);

    /// <summary>From the unit square, y up, to the pixels of the image.</summary>
    public Affine ToImage => new((Source.Width, 0), (0, -Source.Height), (Source.Left, Source.Bottom));

    /// <summary>Its atlas page, or itself.</summary>
    public Texture Whole => page ?? this;

    /// <summary>Known only for large art.</summary>
    public Coverage? Coverage { get; init; }

    /// <summary>The pixels as a shader over the unit square, y up. Only a texture outside the atlas can repeat.</summary>
    public SKShader Shader(Repeat repeat)
    {
        return shaders[(int)repeat] ??= Image.ToShader(
            repeat == Repeat.None ? SKShaderTileMode.Clamp : SKShaderTileMode.Repeat,
            repeat == Repeat.Both ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp,
            sampling,
            ToImage.Inverse.ToSkia());
    }

    /// <summary>Frees the image that it leaves, so all on a page must move together.</summary>
    public void MoveTo(Texture newPage, SKRect source)
    {
        // A page that took nothing new hands out the same image again.
        if (Image != newPage.Image)
        {
            Dispose();
        }

        (page, Image, Source) = (newPage, newPage.Image, source);
    }

    public void Dispose()
    {
        DropShaders();
        page?.DropShaders();
        Image.Dispose();
    }

    private void DropShaders()
    {
        foreach (var shader in shaders)
        {
            shader?.Dispose();
        }

        Array.Clear(shaders);
    }
}

/// <summary>The axes along which a texture goes on beyond the unit square.</summary>
internal enum Repeat
{
    None,
    Across,
    Both,
}
