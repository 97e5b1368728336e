namespace Tumblebones.Engine;

/// <summary>
/// Puts each line's glyphs in the order in which they are seen from the left. A text whose first letter is of a right-to-left
/// script runs from the right, with words and numbers of other scripts kept in their own order inside it; in a left-to-right text
/// the runs of right-to-left words turn. A shaped piece already holds its own glyphs from the left.
/// </summary>
internal static class VisualOrder
{
    public static void Arrange(List<Glyph> glyphs, List<(int Start, int End, float Width)> lines, List<int> order)
    {
        order.Clear();
        for (var i = 0; i < glyphs.Count; i++)
        {
            order.Add(i);
        }

        var baseWay = FirstStrong(glyphs);
        foreach (var (start, end, _) in lines)
        {
            if (baseWay < 0 || HasRightToLeft(glyphs, start, end))
            {
                Turn(glyphs, order, start, end, baseWay);
            }
        }
    }

    private static sbyte FirstStrong(List<Glyph> glyphs)
    {
        foreach (var glyph in glyphs)
        {
            if (glyph.Direction != 0)
            {
                return glyph.Direction;
            }
        }

        return 1;
    }

    private static bool HasRightToLeft(List<Glyph> glyphs, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (glyphs[i].Direction < 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Gives each glyph a depth (right-to-left words odd, the others even; a sign takes its neighbours' depth when both agree, else
    /// the line's), then turns every stretch at each depth from the deepest up.
    /// </summary>
    private static void Turn(List<Glyph> glyphs, List<int> order, int start, int end, sbyte baseWay)
    {
        var count = end - start;
        var baseDepth = baseWay < 0 ? 1 : 0;
        Span<byte> depths = count <= 512 ? stackalloc byte[count] : new byte[count];
        for (var i = 0; i < count; i++)
        {
            var way = glyphs[start + i].Direction;
            if (way == 0)
            {
                var (before, after) = (Neighbour(glyphs, start + i, start, end, -1, baseWay), Neighbour(glyphs, start + i, start, end, 1, baseWay));
                way = before == after ? before : baseWay;
            }

            depths[i] = (byte)(way < 0 ? 1 : baseDepth == 1 ? 2 : 0);
        }

        for (var depth = Deepest(depths); depth >= 1; depth--)
        {
            for (var i = 0; i < count;)
            {
                if (depths[i] < depth)
                {
                    i++;
                    continue;
                }

                var stretch = i;
                while (i < count && depths[i] >= depth)
                {
                    i++;
                }

                order.Reverse(start + stretch, i - stretch);
            }
        }
    }

    /// <summary>The way of the nearest glyph that has one, within a line; the line's own way beyond its ends.</summary>
    private static sbyte Neighbour(List<Glyph> glyphs, int from, int start, int end, int step, sbyte baseWay)
    {
        for (var i = from + step; i >= start && i < end; i += step)
        {
            if (glyphs[i].Direction != 0)
            {
                return glyphs[i].Direction;
            }
        }

        return baseWay;
    }

    private static byte Deepest(Span<byte> depths)
    {
        byte deepest = 0;
        foreach (var depth in depths)
        {
            deepest = Math.Max(deepest, depth);
        }

        return deepest;
    }
}
