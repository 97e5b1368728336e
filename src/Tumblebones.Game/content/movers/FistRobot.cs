/*
 * Alternates between rolling, driven by Move, and standing still while punchTimer runs down.
 * OnMovedToTarget starts that timer and sets off both fists with the same force; the fists then
 * move in their own OnFrame.
 */
namespace Tumblebones.Game;

/// <summary>Rolls to and fro, and at each end stops to punch with both fists. It gives no points.</summary>
public sealed class FistRobot : CyclicMotionObject
{
    private const float BaseSpeed = 15;
    /// <summary>
    /// Long enough for a full stroke: 5 units out and 5 back at 15 a second take about 0.67
    /// seconds, so the arms are in before the robot rolls on.
    /// </summary>
    private const float PunchSeconds = 0.75f;

    [SceneEditorFloat(0.5f, 1.5f, "力量")]
    public float force = 1;

    public Fist leftFist = null!;
    public Fist rightFist = null!;

    private float punchTimer;

    public bool isPunching => punchTimer > 0;
    public override SceneObjectType type => SceneObjectType.FistRobot;

    public override void ResetState()
    {
        base.ResetState();
        punchTimer = 0;
        leftFist.ResetState();
        rightFist.ResetState();
    }

    protected override void OnFrame()
    {
        if (IsEditing)
        {
            return;
        }

        if (isPunching)
        {
            punchTimer -= Clock.Delta;
        }
        else
        {
            Move(Clock.Delta * speed * BaseSpeed);
        }
    }

    protected override void OnMovedToTarget(bool isEnd, bool isLeftToRight)
    {
        punchTimer = PunchSeconds;
        leftFist.Punch(force);
        rightFist.Punch(force);
    }
}
