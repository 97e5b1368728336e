/*
 * OnPhysicsStep turns two origin nodes by lowering their local angles, and ResetState returns them
 * to the angles that OnCreate recorded. Both collision areas lead to OnHit, which picks the force
 * by the train that struck and hurls the player along that train's right axis. The two trains
 * share lastHitTime, so a hit by one also holds off the other for the length of Pause.
 */
namespace Tumblebones.Game;

/// <summary>Two trains that circle clockwise, one inside the other, and hurl what they strike along their way.</summary>
public sealed class SuspensionTrainRing : SceneObjectBase
{
    /// <summary>
    /// Degrees a second at setting 1, which makes a full circle in 4 seconds; setting 0.5 takes 8.
    /// </summary>
    private const float BaseSpeed = 90;
    private const float BaseForce = 15;
    private const float PushPerForce = 15;
    private const float Pause = 0.1f;
    private const float FractureForce = 500;
    private const float MostLift = 1;
    private const float MostRiderLift = 1.25f;

    [SceneEditorFloat(0.5f, 1.5f, "内圈速度")]
    public float insideSpeed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "外圈速度")]
    public float outsideSpeed = 1;

    [SceneEditorFloat(0.5f, 1.5f, "内圈力量")]
    public float insideForce = 1;

    [SceneEditorFloat(0.5f, 1.5f, "外圈力量")]
    public float outsideForce = 1;

    public Node insideOrigin = null!;
    public Node outsideOrigin = null!;
    public CollisionArea insideHit = null!;
    public CollisionArea outsideHit = null!;
    public Node effect = null!;
    public SoundItem sound = null!;

    private Moment lastHitTime;
    private float insideRotate;
    private float outsideRotate;

    public override SceneObjectType type => SceneObjectType.SuspensionTrain;
    public override EditorTool editorTool => EditorTool.Fixed;

    /// <summary>The trains run whenever the map is not being edited, so there is nothing to arm.</summary>
    public override void Activate() { }

    public override void ResetState() => (insideOrigin.LocalAngle, outsideOrigin.LocalAngle) = (insideRotate, outsideRotate);

    protected override void OnCreate()
    {
        (insideRotate, outsideRotate) = (insideOrigin.LocalAngle, outsideOrigin.LocalAngle);
        insideHit.onCollisionEnterWithTarget += OnHit;
        outsideHit.onCollisionEnterWithTarget += OnHit;
    }

    protected override void OnPhysicsStep()
    {
        if (IsEditing)
        {
            return;
        }

        insideOrigin.LocalAngle -= BaseSpeed * Clock.Step * insideSpeed;
        outsideOrigin.LocalAngle -= BaseSpeed * Clock.Step * outsideSpeed;
    }

    /// <summary>
    /// The sum is not brought back to unit length, so more lift also means more speed. For a level
    /// train heading right, a lift of 1 gives 45 degrees and about 1.41 times the push.
    /// </summary>
    private static void Hurl(Node train, float push, float mostLift) =>
        Player.AddVelocity((train.Right + Vec2.Up * Dice.Range(0, mostLift)) * push);

    private void OnHit(Node train, Contact contact)
    {
        // The round is tested first, so a contact outside a round does not use up the pause.
        if (!Round.isActiva || !lastHitTime.TryMark(Pause))
        {
            return;
        }

        // At setting 1 this is 1 * 15 * 15 = 225, and the sliders span 112.5 to 337.5.
        var push = (train == insideHit.Node ? insideForce : outsideForce) * BaseForce * PushPerForce;
        if (contact.IsPlayer())
        {
            Hurl(train, push, MostLift);
            contact.Other.Fracture(FractureForce);
        }
        else if (contact.Other.IsIntactVehicle() && Round.vehicle is { } vehicle)
        {
            vehicle.Crush();
            vehicle.AddForce(Vec2.Right * push);
            // Striking an intact vehicle throws the player as well, up to about 51 degrees from a
            // level train.
            Hurl(train, push, MostRiderLift);
        }
        else
        {
            // Anything else, such as a vehicle that is no longer intact, gets no effect, sound or
            // report.
            return;
        }

        FxManager.instance.ShowFx(effect, contact.Point);
        PlaySound(sound, contact.Point);
        ReportHit(MapTaskType.SuspensionTrain);
    }
}
