using System.Text.RegularExpressions;

namespace Tumblebones.Assets;

/// <summary>Where a map puts something: at a point, or on a surface, which then has a normal.</summary>
internal readonly partial record struct Place(Vec2 Point, Vec2? Normal)
{
    /// <summary>"x,y", or "x" with "@y" to search from and "^lift"; "first..last*count" is a row of such.</summary>
    public static IEnumerable<Place> Read(string figure, Terrain terrain, bool hanging = false)
    {
        if (Syntax().Match(figure) is not { Success: true } match)
        {
            throw new FormatException($"\"{figure}\" is not a place.");
        }

        var count = (int)(Part("count") ?? 1);
        var first = new Vec2(Part("x")!.Value, Part("y") ?? 0);
        var last = new Vec2(Part("lastX") ?? first.X, Part("lastY") ?? first.Y);
        for (var i = 0; i < count; i++)
        {
            var point = Vec2.Lerp(first, last, i / MathF.Max(1, count - 1));
            if (Part("y") is not null)
            {
                yield return new Place(point, null);
                continue;
            }

            var (surface, normal) = terrain.Surface(point.X, Part("from"), hanging);
            yield return new Place(surface + Vec2.Up * (Part("lift") ?? 0), normal);
        }

        float? Part(string name) => match.Groups[name] is { Success: true } group ? MapLine.Number(group.Value) : null;
    }

    public static Vec2 PointOf(string figure, Terrain terrain) => Read(figure, terrain).Single().Point;

    [GeneratedRegex("""
        ^(?<x>-?\d+(\.\d+)?) (,(?<y>-?\d+(\.\d+)?))?
        (\.\. (?<lastX>-?\d+(\.\d+)?) (,(?<lastY>-?\d+(\.\d+)?))? \*(?<count>\d+))?
        (@(?<from>-?\d+(\.\d+)?))? (\^(?<lift>-?\d+(\.\d+)?))?$
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Syntax();
}
