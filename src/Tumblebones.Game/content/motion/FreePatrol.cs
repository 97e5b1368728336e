namespace Tumblebones.Game;

/// <summary>Drives a body to and fro along the line from its placed position to an end marker.</summary>
[Transient]
public sealed class FreePatrol(Body rigid, Node endPointTrans)
{
    private readonly TransformReset transReset = new TransformReset(rigid.Node).Record();
    private Vec2 endPoint;
    private float distance;

    /// <summary>Heading for the end point.</summary>
    public bool isApproaching { get; private set; } = true;

    /// <summary>From the start towards the end point.</summary>
    public Vec2 direction { get; private set; }

    public void Activate()
    {
        transReset.Record();
        endPoint = endPointTrans.Position;
        distance = Vec2.Distance(endPoint, rigid.Node.Position);
        direction = (endPoint - rigid.Node.Position).Unit;
    }

    public void ResetState()
    {
        isApproaching = true;
        transReset.Reset();
    }

    /// <summary>Sets the body's velocity for one step, and says whether it has just passed an end and turned.</summary>
    public bool Move(float velocity)
    {
        rigid.Velocity = direction * (isApproaching ? velocity : -velocity);
        var hasPassed = Vec2.Distance(rigid.Node.Position, isApproaching ? transReset.pos.XY : endPoint) > distance;
        isApproaching ^= hasPassed;
        return hasPassed;
    }

    public void ShowTool(SceneEditorUI tools) => tools.ShowEndPointTool(rigid.Node, endPointTrans);
}
