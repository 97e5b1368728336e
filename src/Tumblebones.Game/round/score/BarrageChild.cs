namespace Tumblebones.Game;

/// <summary>A tag on its way through the lane.</summary>
public sealed class BarrageChild : Component
{
    private const float LifeSeconds = 7;

    private bool run;
    private Node start = null!;
    private Node end = null!;
    private float speed;
    private float timeing;
    private Action<Node>? callBack;

    public void Init() => (run, speed, timeing, callBack) = (false, 0, LifeSeconds, null);

    /// <param name="speed">At 1 the way takes a second.</param>
    /// <param name="callback">Runs on arrival; null keeps the one it has.</param>
    public void Move(Node start, Node end, float speed, Action<Node>? callback)
    {
        (this.start, this.end, this.speed) = (start, end, speed);
        callBack = callback ?? callBack;
        Node.Active = run = true;
        Node.LocalPosition = start.LocalPosition;
    }

    public void Dieout() => Node.Active = false;

    /// <summary>Goes on at least at this speed.</summary>
    public void Hasten(float speed) => this.speed = Math.Max(this.speed, speed);

    protected override void OnFrame()
    {
        if (run)
        {
            Advance();
        }

        timeing -= Clock.Delta;
        if (timeing < 0)
        {
            Expire();
        }
    }

    // On its way out a tag is given back to the lane, as on arrival: switched off, it would never arrive.
    private void Expire()
    {
        if (run && callBack is { } arrived)
        {
            run = false;
            arrived(Node);
        }
        else
        {
            Dieout();
        }
    }

    private void Advance()
    {
        Node.LocalPosition += (end.LocalPosition - start.LocalPosition) * (Clock.Delta * speed);
        var ahead = Vec2.Dot(Node.Position, end.Position - Node.Position);
        if (BarrageTool.singleton!.leftOrRight ? ahead <= 0 : ahead >= 0)
        {
            run = false;
            callBack?.Invoke(Node);
        }
    }
}
