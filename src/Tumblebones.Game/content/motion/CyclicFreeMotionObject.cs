/*
 * Leaves the patrol to FreePatrol and tells the subclass through OnMovedToTarget when an end is
 * passed. OnCreate builds the patrol that the other methods rely on, so it has to run first. Move
 * takes its velocity as given and does not apply speed to it.
 */
namespace Tumblebones.Game;

/// <summary>Patrols, as a body, between where it was placed and an end point in any direction.</summary>
public abstract class CyclicFreeMotionObject : SceneObjectBase
{
    [SceneEditorFloat(0.5f, 2, "速度", sort = 3)]
    public float speed = 1;

    [SceneEditorTrans("终点", sort = 4)]
    public Node endPointTrans = null!;

    protected Body rigid { get; private set; } = null!;
    protected FreePatrol patrol { get; private set; } = null!;

    public override void Activate() => patrol.Activate();
    public override void ResetState() => patrol.ResetState();

    public void Move(float velocity)
    {
        if (patrol.Move(velocity))
        {
            // patrol.Move has already flipped isApproaching, so false here means that the end
            // point was just passed.
            OnMovedToTarget(isEnd: !patrol.isApproaching);
        }
    }

    protected abstract void OnMovedToTarget(bool isEnd);

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        patrol = new FreePatrol(rigid, endPointTrans);
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => patrol.ShowTool(tools);
}
