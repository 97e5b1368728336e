using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// What visuals draw with. Coordinates are y up and pass through <see cref="Matrix"/> into the space being shown: the world
/// for a camera, picture pixels for the overlay. No call allocates.
/// </summary>
public sealed class Painter
{
    internal static readonly Rect UnitSquare = new(0, 0, 1, 1);

    // A sprite that is nearly all painted does not repay the many triangles of its patches.
    private const float MostShownOfPatched = 0.85f;

    private readonly SKPaint plain = new() { IsAntialias = true };
    private readonly SKPaint pen = new() { IsAntialias = true, IsStroke = true };
    private readonly Batch batch = new();
    private readonly SKPaint shaded = new();
    private (SKColor Colour, SKColorFilter? Filter) tinting;
    private Affine toDevice;
    private Affine matrix;
    private Affine matrixToDevice;
    private bool isHurried;

    internal Painter()
    {
    }

    /// <summary>The part of the space that is shown.</summary>
    public Rect View { get; private set; }

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Device pixels to a unit of the current coordinates, along the axis that is stretched most.</summary>
    public float PixelsPerUnit { get; private set; }

    public Affine Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            matrixToDevice = toDevice * value;
            PixelsPerUnit = MathF.Sqrt(MathF.Max(matrixToDevice.XAxis.LengthSquared, matrixToDevice.YAxis.LengthSquared));
        }
    }

    /// <summary>The canvas under the current matrix, with everything so far drawn on it. Do not keep it.</summary>
    internal SKCanvas Canvas
    {
        get
        {
            batch.Flush();
            var device = matrixToDevice.ToSkia();
            batch.Canvas.SetMatrix(in device);
            return batch.Canvas;
        }
    }

    /// <summary>Changes the colours of everything drawn.</summary>
    internal SKColorFilter? Wash
    {
        get => batch.Wash;
        set
        {
            if (value != batch.Wash)
            {
                pen.ColorFilter = plain.ColorFilter = batch.Wash = value;
            }
        }
    }

    /// <summary>Triangles in the current coordinates, until they are flushed.</summary>
    internal Mesh Mesh { get; } = new();

    /// <summary>Draws a visual at its node's pose.</summary>
    public void Draw(Visual visual)
    {
        Matrix = visual.Node.DrawnMatrix;
        visual.Draw(this);
    }

    public void Box(Rect area, Colour colour, float cornerRadius = 0)
    {
        plain.Color = Faded(colour);
        Canvas.DrawRoundRect(area.ToSkia(), cornerRadius, cornerRadius, plain);
    }

    /// <summary>The edge of a box, half inside it and half outside.</summary>
    public void Frame(Rect area, Colour colour, float cornerRadius, float width)
    {
        (pen.Color, pen.StrokeWidth) = (Faded(colour), width);
        Canvas.DrawRoundRect(area.ToSkia(), cornerRadius, cornerRadius, pen);
    }

    /// <summary>A rectangle whose colour runs from one at its bottom to another at its top.</summary>
    public void Gradient(Rect area, Colour bottom, Colour top)
    {
        var (low, high) = (Faded(bottom), Faded(top));
        Mesh.AddBand(
            (new Vec2(area.Left, area.Bottom), low), (new Vec2(area.Right, area.Bottom), low),
            (new Vec2(area.Left, area.Top), high), (new Vec2(area.Right, area.Top), high));
        Flush(null);
    }

    public void Disc(Vec2 centre, float radius, Colour colour)
    {
        plain.Color = Faded(colour);
        Canvas.DrawCircle(centre.X, centre.Y, radius, plain);
    }

    /// <summary>A straight line with square-cut ends.</summary>
    public void Line(Vec2 from, Vec2 to, float width, Colour colour)
    {
        plain.Color = Faded(colour);
        plain.StrokeWidth = width;
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, plain);
    }

    /// <summary>Stretches a sprite over a rectangle. With a material the sprite may be missing.</summary>
    public void Sprite(Sprite? sprite, Rect area, Colour tint, Material? material = null) =>
        Part(sprite, area, UnitSquare, tint, material);

    /// <summary>Stretches the part <paramref name="uv"/> of a sprite (a part of the unit square) over a rectangle.</summary>
    public void Part(Sprite? sprite, Rect area, Rect uv, Colour tint, Material? material = null)
    {
        var texture = TextureOf(sprite, new Vec2(area.Width / uv.Width, area.Height / uv.Height));
        var colour = Faded(tint);
        if (uv == UnitSquare && SparseCoverage(texture, material) is { } coverage)
        {
            foreach (var corner in coverage.Triangles)
            {
                Mesh.Add(At(area, corner), corner, colour);
            }
        }
        else
        {
            Mesh.AddQuad(area, uv, colour);
        }

        Flush(sprite, texture, Repeat.None, material, area);
    }

    /// <summary>
    /// Stretches a sprite's middle and keeps its border, drawn at <paramref name="scale"/> units a unit of art.
    /// </summary>
    public void Sliced(Sprite sprite, Rect area, float scale, Colour tint, Material? material = null)
    {
        var (border, art) = (sprite.Border, sprite.ArtSize);
        var across = MathF.Min(scale, area.Width / MathF.Max(border.Left + border.Right, float.Epsilon));
        var upright = MathF.Min(scale, area.Height / MathF.Max(border.Top + border.Bottom, float.Epsilon));
        ReadOnlySpan<float> x = [area.Left, area.Left + border.Left * across, area.Right - border.Right * across, area.Right];
        ReadOnlySpan<float> y = [area.Bottom, area.Bottom + border.Bottom * upright, area.Top - border.Top * upright, area.Top];
        ReadOnlySpan<float> u = [0, border.Left / art.X, 1 - border.Right / art.X, 1];
        ReadOnlySpan<float> v = [0, border.Bottom / art.Y, 1 - border.Top / art.Y, 1];
        for (var cell = 0; cell < 9; cell++)
        {
            var (i, j) = (cell % 3, cell / 3);

            // Borders that meet leave no middle to stretch, so a sliver at their seam serves.
            var uv = new Rect(u[i], v[j], MathF.Max(u[i + 1] - u[i], 1e-3f), MathF.Max(v[j + 1] - v[j], 1e-3f));
            Mesh.AddQuad(new Rect(x[i], y[j], x[i + 1] - x[i], y[j + 1] - y[j]), uv, Faded(tint));
        }

        Flush(sprite, TextureOf(sprite, art * scale), Repeat.None, material, area);
    }

    /// <summary>Repeats a sprite over a rectangle, in tiles of <paramref name="scale"/> units a unit of art.</summary>
    public void Tiled(Sprite sprite, Rect area, float scale, Colour tint, Material? material = null, Vec2 shift = default)
    {
        var tile = sprite.ArtSize * scale;
        var uv = new Rect(shift.X / tile.X % 1, shift.Y / tile.Y % 1, area.Width / tile.X, area.Height / tile.Y);
        var texture = TextureOf(sprite, tile, repeats: true);

        // Turned patches could leave cracks between them.
        var isUpright = matrixToDevice is { XAxis.Y: 0, YAxis.X: 0 };
        var coverage = SparseCoverage(texture, material);
        Mesh.AddQuad(area, uv, Faded(tint), isUpright ? coverage?.Patches : coverage?.Islands);

        // A single row must not pick up its own foot along its top.
        var repeat = uv.Bottom >= 0 && uv.Top < 1.001f ? Repeat.Across : Repeat.Both;
        Flush(sprite, texture, repeat, material, area);
    }

    /// <summary>How far up a row of such tiles is sure to hide all that is behind it, over a stretch from a shift.</summary>
    public float SolidHeight(Sprite sprite, float scale, float shift, float width)
    {
        var tile = sprite.ArtSize * scale;
        var coverage = TextureOf(sprite, tile, repeats: true)?.Coverage;
        return tile.Y * coverage?.SolidFoot(shift / tile.X, (shift + width) / tile.X) ?? 0;
    }

    /// <summary>Draws the share <paramref name="amount"/> of a sprite.</summary>
    public void Filled(Sprite? sprite, Rect area, FillMode mode, float amount, Colour tint, Material? material = null)
    {
        amount = Math.Clamp(amount, 0, 1);
        if (mode == FillMode.Clockwise)
        {
            AddSweep(area, amount, Faded(tint));
        }
        else
        {
            var uv = mode == FillMode.Rightwards ? new Rect(0, 0, amount, 1) : new Rect(0, 0, 1, amount);
            var corner = At(area, uv.Min);
            Mesh.AddQuad(new Rect(corner.X, corner.Y, uv.Width * area.Width, uv.Height * area.Height), uv, Faded(tint));
        }

        Flush(sprite, TextureOf(sprite, area.Size), Repeat.None, material, area);
    }

    internal void Begin(SKCanvas canvas, Affine spaceToDevice, Rect view, bool isHurried)
    {
        batch.Flush();
        (batch.Canvas, toDevice, View, Opacity, this.isHurried) = (canvas, spaceToDevice, view, 1, isHurried);
        (Matrix, Wash) = (Affine.Identity, null);
    }

    /// <summary>Draws what is still waiting. Call it before the canvas is used in any other way.</summary>
    internal void Finish() => batch.Flush();

    internal SKColor Faded(Colour colour) => (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A * Opacity);

    /// <summary>The pixels for showing the whole of a sprite at a size in the current coordinates.</summary>
    internal Texture? TextureOf(Sprite? sprite, Vec2 size, bool repeats = false)
    {
        if (sprite is null)
        {
            return null;
        }

        var unitsPerArtUnit = MathF.Max(MathF.Abs(size.X) / sprite.ArtSize.X, MathF.Abs(size.Y) / sprite.ArtSize.Y);
        var detail = unitsPerArtUnit * PixelsPerUnit;
        return sprite.Source.TextureFor(detail > 0 ? detail : float.Epsilon, repeats, isHurried);
    }

    internal void FillPath(SKPath path, Colour colour, SKShader? shader, bool smooth)
    {
        shaded.Shader = shader;
        shaded.Color = Faded(colour);
        shaded.IsAntialias = smooth;
        shaded.ColorFilter = shader is null ? null : Tinting(shaded.Color.WithAlpha(byte.MaxValue));
        Canvas.DrawPath(path, shaded);
        shaded.ColorFilter = null;
    }

    /// <summary>A shader takes only its alpha from the paint's colour, so the rest is multiplied in by a filter.</summary>
    private SKColorFilter? Tinting(SKColor colour)
    {
        if (colour == SKColors.White)
        {
            return null;
        }

        if (tinting.Filter is null || tinting.Colour != colour)
        {
            tinting.Filter?.Dispose();
            tinting = (colour, SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate));
        }

        return tinting.Filter;
    }

    /// <summary>Draws the <see cref="Mesh"/>, its colours multiplied by a texture or by a material of it.</summary>
    internal void Flush(Texture? texture, Repeat repeat = Repeat.None, Material? material = null) =>
        Flush(texture, repeat, material, matrix);

    private void Flush(Texture? texture, Repeat repeat, Material? material, in Affine squareToWorld)
    {
        if (material is null)
        {
            TextureStore.NoteShown(texture);
            batch.Take(Mesh, matrixToDevice, texture, repeat);
        }
        else
        {
            batch.Draw(Mesh, matrixToDevice, material.Shader(texture?.Shader(repeat), squareToWorld));
        }
    }

    /// <summary>Null where all of a texture is to be drawn; a material may paint where its sprite is clear.</summary>
    private static Coverage? SparseCoverage(Texture? texture, Material? material) =>
        material is null && texture?.Coverage is { ShownShare: < MostShownOfPatched } coverage ? coverage : null;

    private void Flush(Sprite? sprite, Texture? texture, Repeat repeat, Material? material, Rect area)
    {
        if (sprite is not null && texture is null)
        {
            Mesh.Clear();
            return;
        }

        Flush(texture, repeat, material, matrix * area.FromUnitSquare());
    }

    /// <summary>
    /// A fan from the centre to the rim of the rectangle, an eighth of a turn at a time to take in the corners.
    /// </summary>
    private void AddSweep(Rect area, float turns, SKColor colour)
    {
        var centre = new Vec2(0.5f, 0.5f);
        for (var from = 0f; from < turns; from += 0.125f)
        {
            foreach (var uv in (ReadOnlySpan<Vec2>)[centre, Rim(from), Rim(MathF.Min(from + 0.125f, turns))])
            {
                Mesh.Add(At(area, uv), uv, colour);
            }
        }

        Vec2 Rim(float turn)
        {
            var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
            return centre + new Vec2(sin, cos) * (0.5f / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }

    private static Vec2 At(Rect area, Vec2 uv) => area.Min + uv * area.Size;
}
