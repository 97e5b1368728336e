/*
 * Moves along two curves between its start and endPoint, and turns contacts with the player into a
 * push. Activate records the resting transform and works out the curve points in world space, and
 * OnFrame then advances value and places the node. ResetState stops the flight, and Activate must
 * run again before it resumes.
 */
namespace Tumblebones.Game;

/// <summary>Flies a loop to its end point and back, over and over, and bats the player away.</summary>
public sealed class Boomerang : SceneObjectBase
{
    /// <summary>Units of reach in a second.</summary>
    private const float BaseSpeed = 15;

    private const float BaseAngularVelocity = 1000;
    private const float BaseForce = 10;
    private const float HitInterval = 3;
    private const float Bulge = 0.75f;
    private const float LeastReach = 0.1f;

    /// <summary>The share of its spin that a fully curved flight lacks at its start.</summary>
    private const float SpinLoss = 0.35f;

    [SceneEditorFloat(0.5f, 2, "速度")]
    public float speed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "旋转速度")]
    public float angularVelocity = 1;

    [SceneEditorFloat(0, 1, "弧度")]
    public float curvature = 0.85f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 0.85f;

    [SceneEditorTrans("终点")]
    public Node endPoint = null!;

    public Node effect = null!;
    public SoundItem sound = null!;

    private Body rigid = null!;
    private TransformReset transReset = null!;
    private Vec3 originPos;
    private Vec3 bezierPos1;
    private Vec3 bezierPos2;
    private Vec3 endPos;

    /// <summary>0 to 1 on the way out, 1 to 2 on the way back.</summary>
    private float value;

    private Moment time;
    private bool isActiving;
    private bool isSended;

    public override SceneObjectType type => SceneObjectType.Boomerang;

    public override void Activate()
    {
        isActiving = true;
        transReset.Record();
        // The return curve mirrors the outward one across the local x axis. With the end point at
        // x = 10 and a curvature of 0.85, half is 5, so the control points are (9.25, 3.19) and
        // (9.25, -3.19). A curvature of 0 puts both on the straight line.
        var half = endPoint.LocalPosition.X / 2;
        var control = new Vec2(half * (curvature + 1), half * curvature * Bulge);
        originPos = Node.Position3;
        bezierPos1 = Node.ToWorld(control).WithZ(Node.Z);
        bezierPos2 = Node.ToWorld(control with { Y = -control.Y }).WithZ(Node.Z);
        endPos = endPoint.Position3;
    }

    public override void ResetState()
    {
        rigid.Stop();
        // The transform is recorded in Activate, so it is restored only after an activation.
        if (isActiving)
        {
            transReset.Reset();
        }

        (value, time, isSended, isActiving) = (0, default, false, false);
    }

    protected override void OnCreate()
    {
        rigid = Node.Get<Body>();
        transReset = new TransformReset(Node);
    }

    protected override void OnFrame()
    {
        if (!isActiving)
        {
            return;
        }

        // One leg adds 1 to value. At speed 1 a reach of 15 takes one second a leg, and a reach of
        // 30 takes two. LeastReach keeps the divisor above zero when the end point lies at x = 0.
        value += Clock.Delta / MathF.Max(MathF.Abs(endPoint.LocalPosition.X), LeastReach) * BaseSpeed * speed;
        if (value is > 2 or < 0)
        {
            value = 0;
        }

        Node.Position3 = value <= 1
            ? MathUtility.BezierCurve(originPos, bezierPos1, endPos, value)
            : MathUtility.BezierCurve(endPos, bezierPos2, originPos, value - 1);
        // The spin is full at the far end, where value is 1, and lowest at the start. With a
        // curvature of 0.85 it falls there to 1 - 0.35 * 0.85, about 0.70.
        var spin = 1 - SpinLoss * curvature * MathF.Abs(value - 1);
        rigid.AngularVelocity = spin * angularVelocity * speed * BaseAngularVelocity;
    }

    protected override void OnContactBegin(Contact contact)
    {
        // TryMark stands last, so contacts that the other tests refuse do not reach the hit timer.
        if (!Round.isActiva || !contact.IsPlayer() || !time.TryMark(HitInterval))
        {
            return;
        }

        Player.AddVelocity(-contact.RelativeVelocity * force * BaseForce);
        ReportHit();
        // The flag goes in by reference and is cleared in ResetState, while ReportHit runs for
        // each accepted hit.
        Hits.CountTaskOnce(MapTaskType.BoomerangCount, ref isSended);
        FxManager.instance.ShowFx(effect, contact.Point);
        PlaySound(sound, contact.Point);
    }

    protected override void ShowOwnTools(SceneEditorUI tools) => tools.ShowEndPointTool(Node, endPoint);
}
