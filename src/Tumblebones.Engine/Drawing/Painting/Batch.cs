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
    private bool isOnGpu;

    public SKCanvas Canvas
    {
        get;
        set => (field, isOnGpu) = (value, value.Context is not null);
    } = null!;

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
        var toShown = Affine.Identity;
        if (texture?.Lodging is var (page, toPage) && (isOnGpu || !page.IsOnGpu))
        {
            (texture, toShown) = (page.Texture, toPage);
        }

        if (shown != (texture, repeat))
        {
            Flush();
            shown = (texture, repeat);
        }

        mesh.MoveTo(waiting, toDevice, toShown);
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

        // An atlas page that anything still holds is copied whole when it changes.
        paint.Shader = null;
    }
}
