namespace Tumblebones.Game;

/// <summary>Crosses a stretch of the background again and again, along its own x axis, pausing between runs.</summary>
public sealed class Train : Component
{
    public float speed;
    public float interval;

    /// <summary>A local x. The run ends a second's travel before it.</summary>
    public float endX;

    private float timer;
    private float startX;

    protected override void OnStart() => startX = Node.LocalPosition.X;

    protected override void OnFrame()
    {
        if (timer > 0)
        {
            timer -= Clock.Delta;
            return;
        }

        Node.Position += Node.Right * (speed * Clock.Delta);
        if (MathF.Abs(Node.LocalPosition.X - endX) >= speed)
        {
            return;
        }

        timer = interval;
        Node.LocalPosition = Node.LocalPosition with { X = startX };
    }
}
