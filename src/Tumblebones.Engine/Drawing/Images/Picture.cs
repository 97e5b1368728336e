using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>Finished pixels in memory: a capture, a read-back or a decoded file.</summary>
public sealed class Picture : IDisposable
{
    private const int JpegQuality = 85;

    // Downloaded files name their own size, and a few bytes can claim gigabytes.
    private const int LongestDecodedSide = 4096;

    private readonly SKBitmap bitmap;
    private Texture? texture;

    private Picture(SKBitmap bitmap)
    {
        this.bitmap = bitmap;
        bitmap.SetImmutable();
    }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    internal Texture Texture => texture ??= new Texture(SKImage.FromBitmap(bitmap), Texture.Mipmapped);

    /// <summary>The colour of a pixel, counted from the bottom left like everything else.</summary>
    public Colour this[int x, int y]
    {
        get
        {
            var pixel = (SKColorF)bitmap.GetPixel(x, Height - 1 - y);
            return new Colour(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <summary>Reads a JPEG or PNG file's bytes; null when they are no picture.</summary>
    public static Picture? Decode(ReadOnlySpan<byte> file, int longestSide = LongestDecodedSide)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > longestSide)
        {
            return null;
        }

        return SKBitmap.Decode(codec, Format(codec.Info.Width, codec.Info.Height)) is { } bitmap ? new Picture(bitmap) : null;
    }

    /// <summary>
    /// This picture when it fits the box; otherwise a copy shrunk to fit it, keeping its shape, and this one is disposed. Safe
    /// on any thread, before the picture is first drawn.
    /// </summary>
    public Picture FittedInto(int width, int height)
    {
        var scale = Math.Min((float)width / Width, (float)height / Height);
        if (scale >= 1)
        {
            return this;
        }

        var info = Format(Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));
        if (bitmap.Resize(info, new SKSamplingOptions(SKCubicResampler.Mitchell)) is not { } smaller)
        {
            return this;
        }

        Dispose();
        return new Picture(smaller);
    }

    /// <summary>A part of this picture, measured from the bottom left.</summary>
    public Picture Crop(int x, int y, int width, int height)
    {
        var part = new SKBitmap(Format(width, height));
        part.Erase(SKColors.Transparent);
        Texture.Image.ReadPixels(part.Info, part.GetPixels(), part.RowBytes, x, Height - y - height);
        return new Picture(part);
    }

    public byte[] ToJpeg() => Encode(SKEncodedImageFormat.Jpeg, JpegQuality);

    public byte[] ToPng() => Encode(SKEncodedImageFormat.Png, 100);

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, ToPng());
    }

    public void Dispose()
    {
        texture?.Dispose();
        bitmap.Dispose();
    }

    internal static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    internal static Picture Of(SKSurface surface, int width, int height)
    {
        var bitmap = new SKBitmap(Format(width, height));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return new Picture(bitmap);
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = bitmap.Encode(format, quality);
        return data.ToArray();
    }
}
