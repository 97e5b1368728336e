/*
 * Leaves all motion to a FreePatrol, built in OnCreate from the mine's body and the end point.
 * Arming, restart, the editor tool and the physics step each forward to it, so rigid must be set
 * before OnCreate runs.
 */
namespace Tumblebones.Game;

/// <summary>A sea mine that drifts to and fro between its place and an end point, also between tries.</summary>
public sealed class UnderwaterMine : SeaMine
{
    private const float SpeedBase = 100;

    [SceneEditorFloat(0.5f, 2, "速度", sort = 3)]
    public float speed = 1;

    [SceneEditorTrans("终点", sort = 4)]
    public Node endPointTrans = null!;

    private FreePatrol patrol = null!;

    public override SceneObjectType type => SceneObjectType.UnderwaterMine;

    public override void Activate() => patrol.Activate();

    public override void ResetState()
    {
        base.ResetState();
        patrol.ResetState();
    }

    protected override void OnCreate() => patrol = new FreePatrol(rigid, endPointTrans);

    protected override void OnPhysicsStep()
    {
        if (!IsEditing)
        {
            // Scaling by the step length makes the distance independent of the step rate: speed 1
            // asks for 100 * Clock.Step, speed 2 for twice that.
            patrol.Move(speed * SpeedBase * Clock.Step);
        }
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => patrol.ShowTool(tools);
}
