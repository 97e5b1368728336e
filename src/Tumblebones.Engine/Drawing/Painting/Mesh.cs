/*
 * Gathers triangles as loose vertices, three to a triangle, and hands them to Skia in one native
 * call. Callers fill the list vertex by vertex or through the quad and band helpers, which all end
 * in the same basic add. The list then leaves either by being drawn or by being appended,
 * transformed, to another mesh. Both ways reset only the count, so the arrays keep their size for
 * the next round.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblebones.Engine;

/// <summary>
/// A reusable list of coloured, textured triangles. It calls Skia's C interface itself because the managed one wants
/// arrays of the exact length and a new wrapper object for every draw.
/// </summary>
internal sealed class Mesh
{
    private const string NativeLibrary = "libSkiaSharp";
    /// <summary>
    /// Limit on the area of uv in unit squares: 4 by 4 is still cut into patches, 5 by 4 becomes
    /// one plain quad.
    /// </summary>
    private const int MostPatchedTiles = 16;

    /// <summary>
    /// The three arrays run in parallel and keep equal lengths; only the first count entries are
    /// live.
    /// </summary>
    private Vector2[] positions = new Vector2[256];
    private Vector2[] coordinates = new Vector2[256];
    private uint[] colours = new uint[256];
    private int count;

    public bool IsEmpty => count == 0;

    public void Add(Vec2 position, Vec2 uv, SKColor colour)
    {
        MakeRoom(1);
        positions[count] = new Vector2(position.X, position.Y);
        coordinates[count] = new Vector2(uv.X, uv.Y);
        // The count rises in the last of the three writes, because the other two need the old
        // index.
        colours[count++] = (uint)colour;
    }

    /// <summary>Adds the parallelogram that two sides span from a corner, showing the part <paramref name="uv"/>.</summary>
    public void AddQuad(Vec2 corner, Vec2 across, Vec2 up, Rect uv, SKColor colour)
    {
        // Two triangles that share the diagonal from corner + across to corner + up. The bottom of
        // uv lies at the corner.
        Add(corner, new Vec2(uv.Left, uv.Bottom), colour);
        Add(corner + across, new Vec2(uv.Right, uv.Bottom), colour);
        Add(corner + up, new Vec2(uv.Left, uv.Top), colour);
        Add(corner + up, new Vec2(uv.Left, uv.Top), colour);
        Add(corner + across, new Vec2(uv.Right, uv.Bottom), colour);
        Add(corner + across + up, new Vec2(uv.Right, uv.Top), colour);
    }

    public void AddQuad(Rect area, Rect uv, SKColor colour)
    {
        if (area.Width != 0 && area.Height != 0)
        {
            AddQuad(new Vec2(area.Left, area.Bottom), new Vec2(area.Width, 0), new Vec2(0, area.Height), uv, colour);
        }
    }

    /// <summary>The same, but only where <paramref name="uv"/> meets patches that repeat in every unit square.</summary>
    public void AddQuad(Rect area, Rect uv, SKColor colour, Rect[]? patches)
    {
        // The negated test also sends a NaN size to the plain quad, and keeps zero sizes out of
        // the divisions below.
        if (patches is null || !(uv.Width > 0 && uv.Height > 0 && uv.Width * uv.Height <= MostPatchedTiles))
        {
            AddQuad(area, uv, colour);
            return;
        }

        var stretch = new Vec2(area.Width / uv.Width, area.Height / uv.Height);
        // Floor finds the unit square holding the lower edge, even below zero: a uv from -0.25 to
        // 1.5 visits squares -1, 0 and 1.
        for (var y = MathF.Floor(uv.Bottom); y < uv.Top; y++)
        {
            for (var x = MathF.Floor(uv.Left); x < uv.Right; x++)
            {
                foreach (ref readonly var patch in patches.AsSpan())
                {
                    // Moves the patch into this square and cuts it to uv: a patch from 0.2 to 0.6
                    // in square 1, with uv ending at 1.5, leaves 1.2 to 1.5.
                    var (left, right) = (MathF.Max(patch.Left + x, uv.Left), MathF.Min(patch.Right + x, uv.Right));
                    var (bottom, top) = (MathF.Max(patch.Bottom + y, uv.Bottom), MathF.Min(patch.Top + y, uv.Top));
                    if (left < right && bottom < top)
                    {
                        var part = new Rect(left, bottom, right - left, top - bottom);
                        // With uv from 0 to 1.5 over an area from 10 to 40, stretch is 20, so a
                        // part from 1.2 to 1.5 lands on 34 to 40.
                        var corner = new Vec2(area.X + (left - uv.X) * stretch.X, area.Y + (bottom - uv.Y) * stretch.Y);
                        AddQuad(corner, new Vec2(part.Width * stretch.X, 0), new Vec2(0, part.Height * stretch.Y), part, colour);
                    }
                }
            }
        }
    }

    /// <summary>Adds the plain band between the edges a0-a1 and b0-b1; each corner has its own colour.</summary>
    public void AddBand((Vec2 At, SKColor Colour) a0, (Vec2 At, SKColor Colour) a1, (Vec2 At, SKColor Colour) b0,
        (Vec2 At, SKColor Colour) b1)
    {
        foreach (var (at, colour) in (ReadOnlySpan<(Vec2, SKColor)>)[a0, a1, b0, b0, a1, b1])
        {
            Add(at, at, colour);
        }
    }

    /// <summary>Empties this list into another, mapping the positions and the texture coordinates.</summary>
    public void MoveTo(Mesh other, in Affine place, in Affine uv)
    {
        // Room comes first, since growing replaces the arrays that the spans below point into. The
        // other mesh must not be this one, or the final reset would empty it.
        other.MakeRoom(count);
        Map(positions.AsSpan(0, count), place, other.positions.AsSpan(other.count));
        Map(coordinates.AsSpan(0, count), uv, other.coordinates.AsSpan(other.count));
        Array.Copy(colours, 0, other.colours, other.count, count);
        other.count += count;
        count = 0;
    }

    public void Clear() => count = 0;

    /// <summary>Draws the triangles, their colours multiplied by the paint's shader, and empties the list.</summary>
    public void Flush(SKCanvas canvas, SKPaint paint)
    {
        if (count == 0)
        {
            return;
        }

        // Skia copies the arrays during this call, so they can be refilled at once. Without
        // indices, each three vertices in a row form a triangle.
        var vertices = MakeVertices(SKVertexMode.Triangles, count, ref positions[0], ref coordinates[0], ref colours[0], 0, 0);
        count = 0;
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
        // Gives up the reference that making the vertices returned; otherwise each draw would leak
        // native memory.
        Release(vertices);
    }

    private static void Map(ReadOnlySpan<Vector2> points, in Affine map, Span<Vector2> results)
    {
        // Matrix3x2 multiplies row vectors, so its rows are the two axes and then the origin.
        var matrix = new Matrix3x2(map.XAxis.X, map.XAxis.Y, map.YAxis.X, map.YAxis.Y, map.Origin.X, map.Origin.Y);
        for (var i = 0; i < points.Length; i++)
        {
            results[i] = Vector2.Transform(points[i], matrix);
        }
    }

    private void MakeRoom(int more)
    {
        if (count + more > positions.Length)
        {
            // Doubles the needed total, not the old length: one vertex more than 256 gives 514.
            Array.Resize(ref positions, 2 * (count + more));
            Array.Resize(ref coordinates, positions.Length);
            Array.Resize(ref colours, positions.Length);
        }
    }

    [DllImport(NativeLibrary, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        SKVertexMode mode, int count, ref Vector2 positions, ref Vector2 coordinates, ref uint colours,
        int indexCount, nint indices);

    [DllImport(NativeLibrary, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(NativeLibrary, EntryPoint = "sk_vertices_unref")]
    private static extern void Release(nint vertices);
}
