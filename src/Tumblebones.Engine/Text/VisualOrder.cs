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

        var baseWay = FirstLetter(glyphs);
        foreach (var (start, end, _) in lines)
        {
            if (baseWay == Scripts.RightToLeft || HasRightToLeft(glyphs, start, end))
            {
                Turn(glyphs, order, start, end, baseWay);
            }
        }
    }

    private static sbyte FirstLetter(List<Glyph> glyphs)
    {
        foreach (var glyph in glyphs)
        {
            if (glyph.Direction is Scripts.RightToLeft or Scripts.LeftToRight)
            {
                return glyph.Direction;
            }
        }

        return Scripts.LeftToRight;
    }

    private static bool HasRightToLeft(List<Glyph> glyphs, int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (glyphs[i].Direction == Scripts.RightToLeft)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Gives each glyph a depth, right-to-left words odd and the others even, then turns every stretch at each depth from the
    /// deepest up. A number after a left-to-right word is one of its kind; a sign takes the way of its neighbours when they agree
    /// (a number counting as right to left), else the line's.
    /// </summary>
    private static void Turn(List<Glyph> glyphs, List<int> order, int start, int end, sbyte baseWay)
    {
        var count = end - start;
        // A line holds no more than a layout reads, a few thousand glyphs.
        Span<sbyte> ways = stackalloc sbyte[count];
        var lastLetter = baseWay;
        for (var i = 0; i < count; i++)
        {
            var way = glyphs[start + i].Direction;
            ways[i] = way == Scripts.Number && lastLetter == Scripts.LeftToRight ? Scripts.LeftToRight : way;
            lastLetter = way is Scripts.RightToLeft or Scripts.LeftToRight ? way : lastLetter;
        }

        var rightToLeft = baseWay == Scripts.RightToLeft;
        Span<byte> depths = stackalloc byte[count];
        for (var i = 0; i < count; i++)
        {
            var way = ways[i];
            if (way == 0)
            {
                var (before, after) = (Neighbour(ways, i, -1, baseWay), Neighbour(ways, i, 1, baseWay));
                way = before == after ? before : (sbyte)0;
            }

            depths[i] = way switch
            {
                Scripts.Number => 2,
                Scripts.RightToLeft => 1,
                Scripts.LeftToRight => (byte)(rightToLeft ? 2 : 0),
                _ => (byte)(rightToLeft ? 1 : 0),
            };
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

    /// <summary>The way of the nearest glyph that has one, a number counting as right to left; the line's own beyond its ends.</summary>
    private static sbyte Neighbour(Span<sbyte> ways, int from, int step, sbyte baseWay)
    {
        for (var i = from + step; i >= 0 && i < ways.Length; i += step)
        {
            if (ways[i] != 0)
            {
                return ways[i] == Scripts.Number ? Scripts.RightToLeft : ways[i];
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
