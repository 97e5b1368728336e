/*
 * Outside the editor each physics step advances a FreePatrol, and the boat's facing follows it
 * through the X scale. The Y scale is separate: RefreshDirection sets it from the node's angle.
 * OnCreate builds the patrol that Activate, ResetState and the steps rely on. A contact counts
 * only if bite accepts it.
 */
namespace Tumblebones.Game;

/// <summary>Cruises to its end point and back, and rams the player.</summary>
public sealed class Submarine : SceneObjectBase
{
    private const float SpeedBase = 300;

    [SceneEditorFloat(0.5f, 2, "速度", sort = 0)]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 2, "撞击力量", sort = 1)]
    public float force = 1;

    [SceneEditorTrans("终点", sort = 4)]
    public Node endPointTrans = null!;

    public Bite bite = null!;

    private Body rigid = null!;
    private FreePatrol patrol = null!;
    private bool isSended;

    public override SceneObjectType type => SceneObjectType.Submarine;

    public override void Activate()
    {
        Node.SetScaleX(true);
        patrol.Activate();
        RefreshDirection();
    }

    public override void ResetState()
    {
        rigid.Stop();
        patrol.ResetState();
        Node.SetScaleX(true);
        isSended = false;
        RefreshDirection();
    }

    /// <summary>Keeps the tower on top, whichever way the boat has been turned.</summary>
    public void RefreshDirection()
    {
        // An angle of 120 is not upright, so a positive Y scale turns negative. Exactly 90 counts
        // as upright and -90 does not, which gives each limit one clear answer.
        var isUpright = MathUtility.LimitAngleIn180(Node.Angle) is > -90 and <= 90;
        // The comparison with zero binds first, so this asks whether the sign of the scale already
        // agrees with the angle.
        if (isUpright == Node.LocalScale.Y > 0)
        {
            return;
        }

        // The marker is a child, and must not flip along.
        var endPoint = endPointTrans.Position;
        Node.LocalScale = Node.LocalScale with { Y = -Node.LocalScale.Y };
        endPointTrans.Position = endPoint;
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        patrol = new FreePatrol(rigid, endPointTrans);
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => patrol.ShowTool(tools);

    protected override void OnPhysicsStep()
    {
        if (IsEditing)
        {
            // While editing, the angle can change at any time, so the flip is checked on every
            // step and the patrol stands still.
            RefreshDirection();
        }
        else if (patrol.Move(speed * SpeedBase * Clock.Step))
        {
            Node.SetScaleX(patrol.isApproaching);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!bite.Try(Node, contact, force))
        {
            return;
        }

        ReportHit();
        // ReportHit runs for every accepted bite, but the task goes through isSended, which
        // ResetState clears for the next try.
        Hits.CountTaskOnce(MapTaskType.Submarine, ref isSended);
    }
}
