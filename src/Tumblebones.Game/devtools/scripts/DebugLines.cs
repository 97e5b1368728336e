namespace Tumblebones.Game;

/// <summary>Thin lines through the world, for a developer to see rays by. Its node must rest at the origin.</summary>
public sealed class DebugLines : Visual
{
    private const float Width = 0.04f;

    [Transient] private readonly List<(Vec2 From, Vec2 To)> lines = [];

    public override Rect Bounds => lines.Aggregate(default(Rect), (all, line) => all.Union(Rect.Between(line.From, line.To)));

    public void Add(Vec2 from, Vec2 to) => lines.Add((from, to));

    public void Clear() => lines.Clear();

    public override void Draw(Painter painter)
    {
        foreach (var (from, to) in lines)
        {
            painter.Line(from, to, Width, Colour.White);
        }
    }
}
