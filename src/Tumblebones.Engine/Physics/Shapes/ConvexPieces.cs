/*
 * Clips triangles off an outline one corner at a time, then joins pieces that share a side while
 * the result stays convex and within the corner limit. Both passes rely on counter-clockwise
 * order, which is set first, so that a positive turn marks a corner that bulges outward. Clipping
 * stops when fewer than three corners are left or none can be cut, and the pieces found until then
 * are kept.
 */
namespace Tumblebones.Engine;

/// <summary>Cuts an outline into convex pieces. Of one that crosses itself it gives what it can, and never fails.</summary>
internal static class ConvexPieces
{
    private const float Straight = 1e-6f;

    public static List<Vec2[]> Of(IReadOnlyList<Vec2> outline, int mostCorners)
    {
        var corners = outline.Where(point => point.IsFinite).ToList();
        // The sum is twice the signed area; below 0 the outline runs clockwise.
        if (corners.Select((point, i) => Vec2.Cross(point, corners[(i + 1) % corners.Count])).Sum() < 0)
        {
            corners.Reverse();
        }

        var pieces = new List<Vec2[]>();
        while (corners.Count >= 3 && FindEar(corners) is var ear and >= 0)
        {
            var (before, tip, after) = Corner(corners, ear);
            corners.RemoveAt(ear);
            // A straight corner is dropped without a piece, as its triangle has next to no area.
            if (Turn(before, tip, after) > Straight)
            {
                pieces.Add([before, tip, after]);
            }
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                if (Joined(pieces[i], pieces[j]) is not { } joined || joined.Length > mostCorners || !IsConvex(joined))
                {
                    continue;
                }

                pieces[i] = joined;
                pieces.RemoveAt(j);
                // The grown piece may now fit ones that it was refused before, so the search
                // starts again at i + 1.
                j = i;
            }
        }

        return pieces;
    }

    private static (Vec2 Before, Vec2 Tip, Vec2 After) Corner(IReadOnlyList<Vec2> corners, int i) =>
        (corners[(i + corners.Count - 1) % corners.Count], corners[i], corners[(i + 1) % corners.Count]);

    private static float Turn(Vec2 a, Vec2 b, Vec2 c) => Vec2.Cross(b - a, c - b);

    /// <summary>A corner that can be cut off without touching another; one that lies on a straight line comes first.</summary>
    private static int FindEar(List<Vec2> corners)
    {
        var ear = -1;
        for (var i = 0; i < corners.Count; i++)
        {
            var (a, b, c) = Corner(corners, i);
            var turn = Turn(a, b, c);
            if (MathF.Abs(turn) <= Straight)
            {
                return i;
            }

            if (ear < 0 && turn > 0
                && !corners.Any(p =>
                    p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0))
            {
                ear = i;
            }
        }

        return ear;
    }

    /// <summary>The two as one outline, if they share a side.</summary>
    private static Vec2[]? Joined(Vec2[] a, Vec2[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            var j = Array.IndexOf(b, a[i]);
            // Both run counter-clockwise, so they pass a shared side in opposite directions.
            if (j >= 0 && Corner(b, j).Before == Corner(a, i).After)
            {
                // [A, B, C] and [A, C, D] match at i = 2, j = 1 and give [A, B, C, D].
                return [.. a[(i + 1)..], .. a[..i], .. b[j..].Concat(b[..j]).SkipLast(1)];
            }
        }

        return null;
    }

    /// <summary>
    /// A straight corner fails too, so a join that would leave one is refused.
    /// </summary>
    private static bool IsConvex(Vec2[] corners) =>
        Enumerable.Range(0, corners.Length).Select(i => Corner(corners, i)).All(c => Turn(c.Before, c.Tip, c.After) > Straight);
}
