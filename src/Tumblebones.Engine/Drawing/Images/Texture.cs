using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Pixels ready to be drawn.</summary>
internal sealed class Texture(SKImage image, SKSamplingOptions sampling) : IDisposable
{
    public static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKShader?[] shaders = new SKShader?[3];

    public SKImage Image => image;

    public bool SuitsAtlas { get; set; }

    /// <summary>The atlas page that holds a copy, and the map from its own unit square into that of the page.</summary>
    public (AtlasPage Page, Affine ToPage)? Lodging { get; set; }

    /// <summary>Known only for large art.</summary>
    public Coverage? Coverage { get; init; }

    /// <summary>The pixels as a shader over the unit square, y up.</summary>
    public SKShader Shader(Repeat repeat)
    {
        return shaders[(int)repeat] ??= Image.ToShader(
            repeat == Repeat.None ? SKShaderTileMode.Clamp : SKShaderTileMode.Repeat,
            repeat == Repeat.Both ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp,
            sampling,
            new Affine((image.Width, 0), (0, -image.Height), (0, image.Height)).Inverse.ToSkia());
    }

    public void Dispose()
    {
        foreach (var shader in shaders)
        {
            shader?.Dispose();
        }

        Array.Clear(shaders);
        image.Dispose();
    }
}

/// <summary>The axes along which a texture goes on beyond the unit square.</summary>
internal enum Repeat
{
    None,
    Across,
    Both,
}
