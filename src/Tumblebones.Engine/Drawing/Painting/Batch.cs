using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// Triangles in device pixels that wait to be drawn in one call: all that follow each other and show the same image, or none.
/// A call costs Skia and the driver far more than its triangles do.
/// </summary>
internal sealed class Batch
{
    private readonly Mesh waiting = new();
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private (Texture? Texture, Repeat Repeat) shown;

    public SKCanvas Canvas { get; set; } = null!;

    public SKColorFilter? Wash
    {
        get;
        set
        {
            if (field != value)
            {
                Flush();
                paint.ColorFilter = field = value;
            }
        }
    }

    /// <summary>Takes the triangles of a mesh, whose texture coordinates lie in the texture's unit square.</summary>
    public void Take(Mesh mesh, in Affine toDevice, Texture? texture, Repeat repeat)
    {
        if (shown != (texture?.Whole, repeat))
        {
            Flush();
            shown = (texture?.Whole, repeat);
        }

        mesh.MoveTo(waiting, toDevice, texture is null ? Affine.Identity : texture.Whole.ToImage.Inverse * texture.ToImage);
    }

    /// <summary>Draws a mesh at once, with a shader of its own.</summary>
    public void Draw(Mesh mesh, in Affine toDevice, SKShader shader)
    {
        Flush();
        mesh.MoveTo(waiting, toDevice, Affine.Identity);
        Flush(shader);
    }

    public void Flush()
    {
        if (!waiting.IsEmpty)
        {
            Flush(shown.Texture?.Shader(shown.Repeat));
        }
    }

    private void Flush(SKShader? shader)
    {
        paint.Shader = shader;
        Canvas.ResetMatrix();
        waiting.Flush(Canvas, paint);
    }
}
