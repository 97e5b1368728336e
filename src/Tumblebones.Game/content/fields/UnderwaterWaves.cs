/*
 * Switches its force zone and hum on in Activate and off in ResetState, while OnFrame drives the
 * travel through the inherited Move. The strength is worked out at arming and again at each call
 * of OnMovedToTarget, not every frame.
 */
namespace Tumblebones.Game;

/// <summary>A swell that travels to and fro and pushes the way it goes.</summary>
public sealed class UnderwaterWaves : CyclicMotionObject
{
    private const float BaseForce = 100;
    private const float BaseSpeed = 15;

    [SceneEditorFloat(0.5f, 2, "加速系数")]
    public float force = 1;

    public ForceZone effector = null!;
    public SoundSource hum = null!;

    public override SceneObjectType type => SceneObjectType.UnderwaterWaves;

    public override void Activate()
    {
        base.Activate();
        PushAhead();
        hum.Play();
    }

    public override void ResetState()
    {
        base.ResetState();
        effector.Strength = 0;
        hum.Stop();
    }

    protected override void OnFrame()
    {
        if (!IsEditing)
        {
            Move(Clock.Delta * speed * BaseSpeed);
        }
    }

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight) => PushAhead();

    /// <summary>
    /// The sign follows the x scale, so the node must already be turned when this runs: force 2
    /// gives 200 with a positive scale, -200 otherwise.
    /// </summary>
    private void PushAhead() => effector.Strength = (Node.LocalScale.X > 0 ? force : -force) * BaseForce;
}
