namespace Tumblebones.Engine;

/// <summary>Traces the outline of what a picture shows, roughly enough to make a collider of it.</summary>
public static class Silhouette
{
    private const int CellPixels = 6;
    private const float LeastAlpha = 0.5f;

    /// <summary>How many cells a side may stray from the traced edge.</summary>
    private const float Tolerance = 1.1f;

    /// <summary>The longest edge, around the picture's middle. Holes are left out; a blank picture has none.</summary>
    public static Vec2[] Of(Picture picture, float pixelsPerUnit)
    {
        if (Loops(OpaqueCells(picture)).MaxBy(loop => loop.Count) is not { } edge)
        {
            return [];
        }

        var corners = new List<Vec2>();
        Simplify(edge, 0, edge.Count / 2, corners);
        Simplify(edge, edge.Count / 2, edge.Count - 1, corners);
        var middle = new Vec2(picture.Width, picture.Height) / 2;
        return [.. corners.Select(corner => (corner * CellPixels - middle) / pixelsPerUnit)];
    }

    private static HashSet<(int X, int Y)> OpaqueCells(Picture picture)
    {
        var cells = new HashSet<(int, int)>();
        for (var y = 0; y < picture.Height / CellPixels; y++)
        {
            for (var x = 0; x < picture.Width / CellPixels; x++)
            {
                if (picture[x * CellPixels + CellPixels / 2, y * CellPixels + CellPixels / 2].A >= LeastAlpha)
                {
                    cells.Add((x, y));
                }
            }
        }

        return cells;
    }

    /// <summary>Each loop runs along the cells' sides with the cells on its left, and ends where it began.</summary>
    private static IEnumerable<List<Vec2>> Loops(HashSet<(int X, int Y)> cells)
    {
        var walked = new HashSet<(int, int)>();
        foreach (var start in cells.Where(cell => !cells.Contains((cell.X, cell.Y - 1)) && !walked.Contains(cell)))
        {
            List<Vec2> loop = [new(start.X, start.Y)];
            var (x, y, dx, dy) = (start.X, start.Y, 1, 0);
            do
            {
                if (dx == 1)
                {
                    walked.Add((x, y));
                }

                (x, y) = (x + dx, y + dy);
                loop.Add(new Vec2(x, y));
                if (!cells.Contains(CellTowards(x, y, dx - dy, dy + dx)))
                {
                    (dx, dy) = (-dy, dx);
                }
                else if (cells.Contains(CellTowards(x, y, dx + dy, dy - dx)))
                {
                    (dx, dy) = (dy, -dx);
                }
            }
            while ((x, y) != start || dx != 1);
            yield return loop;
        }
    }

    /// <summary>The cell that touches a corner of the grid in a diagonal direction.</summary>
    private static (int, int) CellTowards(int x, int y, int dx, int dy) => (dx > 0 ? x : x - 1, dy > 0 ? y : y - 1);

    /// <summary>Adds the corners that matter from the first point up to, but without, the last.</summary>
    private static void Simplify(List<Vec2> edge, int first, int last, List<Vec2> corners)
    {
        var along = (edge[last] - edge[first]).Unit;
        var (furthest, distance) = (first, Tolerance);
        for (var i = first + 1; i < last; i++)
        {
            var stray = MathF.Abs(Vec2.Cross(along, edge[i] - edge[first]));
            if (stray > distance)
            {
                (furthest, distance) = (i, stray);
            }
        }

        if (furthest == first)
        {
            corners.Add(edge[first]);
            return;
        }

        Simplify(edge, first, furthest, corners);
        Simplify(edge, furthest, last, corners);
    }
}
